namespace Scuffle.Platform.Figures;

/// <summary>
/// A figure: a build and what it wears. It supplies the mesh of the <see cref="SkinnedVisual"/> beside it, made once
/// and shared by everyone dressed alike.
/// </summary>
public sealed class Outfit : Component, IMeshSource, IMadeAhead, IChecked
{
    private static readonly RecentJobs<Look, Mesh> Made = new(kept: 28);

    public Build build = null!;
    public Garment[] wear = [];

    /// <summary>Paints that replace those of the garments and the build.</summary>
    public Dictionary<string, string> colours = [];

    /// <summary>Multiplies the number of segments: 0.7 for a crowd, 2 for a close-up.</summary>
    public float detail = 1;

    /// <summary>Draws the skin with material slot 0 and all else with slot 1, instead of everything at once.</summary>
    public bool skinApart;

    private Garment[] neighbours = [];
    private Job<Mesh>? mesh;

    public Mesh Mesh => (mesh ??= Tailoring()).Result;

    Job IMadeAhead.Job => mesh ??= Tailoring();

    /// <summary>
    /// Lets outfits that are parts of one figure cover and tuck each other in. Call it whenever the set changes.
    /// </summary>
    public static void FitTogether(IReadOnlyList<Outfit> parts)
    {
        foreach (var part in parts)
        {
            part.neighbours = [.. parts.Where(other => other != part).SelectMany(other => other.wear)];
            part.mesh = null;
        }
    }

    public void Wear(params Garment[] garments) => (wear, mesh) = (garments, null);

    public void Check(Problems problems)
    {
        try
        {
            new Tailor(build, colours, detail: 0).Make(wear, [], skinApart);
        }
        catch (FigureException fault)
        {
            problems.Add(fault.Message);
        }
    }

    private Job<Mesh> Tailoring()
    {
        var (look, paints, worn, beside) = (CurrentLook(), new Dictionary<string, string>(colours), wear, neighbours);
        return Made.Share(look, new(() => new Tailor(look.Build, paints, look.Detail).Make(worn, beside, look.SkinApart)));
    }

    private Look CurrentLook()
    {
        // Most neighbours change nothing, and leaving them out lets a part keep its mesh while the others are swapped.
        var palette = string.Join(' ', colours.Select(paint => $"{paint.Key}={paint.Value}"));
        var touching = neighbours.Where(other => wear.Any(other.Affects));
        return new Look(build, Ids(wear), Ids(touching), palette, detail, skinApart);

        static string Ids(IEnumerable<Garment> garments) => string.Join(' ', garments.Select(garment => garment.Id));
    }

    private readonly record struct Look(
        Build Build, string Worn, string Neighbours, string Palette, float Detail, bool SkinApart);
}
