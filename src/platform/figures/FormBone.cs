namespace Scuffle.Platform.Figures;

/// <summary>
/// A bone that takes a form over at the distance <see cref="from"/>, blending in over <see cref="blend"/> each way.
/// </summary>
public sealed class FormBone
{
    public string bone = "";
    public float from;
    public float blend = 5;
}
