namespace Scuffle.Platform.Figures;

/// <summary>A body type: the forms that clothes are cut on. Like all figure content it is measured in centimetres.</summary>
[AssetFolder("figures/builds")]
public sealed class Build : Asset
{
    public Skeleton skeleton = null!;
    public Dictionary<string, Form> forms = [];

    /// <summary>Scales whatever is fixed to a bone, by the bone's name: a giant's fists.</summary>
    public Dictionary<string, float> sizes = [];

    /// <summary>Moves whatever is fixed to a bone: a head on a longer neck.</summary>
    public Dictionary<string, Vector3> shifts = [];

    /// <summary>The paints that neither the outfit nor its garments give.</summary>
    public Dictionary<string, string> colours = [];

    public Form FormNamed(string name) =>
        forms.GetValueOrDefault(name)
            ?? throw new FigureException($"no form '{name}'; there are {string.Join(", ", forms.Keys)}");

    public int BoneNamed(string name) =>
        skeleton.IndexOf(name) is >= 0 and var index ? index : throw new FigureException($"no bone '{name}'");
}
