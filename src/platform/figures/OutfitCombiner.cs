namespace Scuffle.Platform.Figures;

/// <summary>Replaces the separate parts of a figure by one object with one mesh.</summary>
public sealed class OutfitCombiner : Component
{
    public SceneObject? Combined { get; private set; }

    public void Combine(IReadOnlyList<Outfit> parts)
    {
        Separate();
        if (parts is not [var first, ..])
        {
            return;
        }

        var whole = first.Copy(Owner);
        whole.Wear([.. parts.SelectMany(part => part.wear)]);
        Outfit.FitTogether([whole]);
        Combined = whole.Owner;
        Combined.Name = "Combined";
        Combined.SetActive(true);
        foreach (var part in parts)
        {
            part.Owner.SetActive(false);
        }
    }

    /// <summary>Drops the combined object. The caller shows the parts it still wants.</summary>
    public void Separate()
    {
        Combined.Live()?.Destroy();
        Combined = null;
    }
}
