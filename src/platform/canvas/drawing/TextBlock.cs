namespace Scuffle.Platform.Interface;

/// <summary>A laid-out text with its top left corner and the size of one em.</summary>
internal readonly record struct TextBlock(
    TextLayout Layout, TextStyle Style, Vector2 Corner, float Em, float Alignment, int Revealed);
