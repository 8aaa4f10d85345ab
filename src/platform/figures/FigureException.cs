namespace Scuffle.Platform.Figures;

/// <summary>A garment names a form, bone or paint that does not exist, or one of its pieces is malformed.</summary>
public sealed class FigureException(string message) : Exception(message);
