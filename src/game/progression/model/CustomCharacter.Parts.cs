/*
 * Keeps one object in equippedItens for each worn item, copied from the decoy's outfit and dressed
 * in the item's garment. The object is named after the item's id, which is how RemovePart finds it
 * again. Adding or removing a part ends in Refit, which separates a combined mesh, so
 * CombineMeshes has to be called again afterwards.
 */
namespace Scuffle.Game.Progression;

// The objects that show the worn items.
public sealed partial class CustomCharacter
{
    private const string SkinMaterial = "Red";

    private List<Outfit> Parts => equippedItens.ConvertAll(part => part.Require<Outfit>());

    public void LoadSkinnedMesh(Item? item)
    {
        if (item is null || decoy.Live()?.Get<Outfit>() is not { } template)
        {
            return;
        }

        var garment = Content.Load<Garment>($"{meshPath}Parts/{item.meshName}");
        var part = template.Copy(Owner);
        part.Owner.Name = item.id;
        part.Owner.Layer = ModelLayer;
        part.Wear(garment);
        if (Content.Find<Material>(materialPath + item.id) is { } finish && part.Get<SkinnedVisual>() is { } visual)
        {
            // Slots whose material is named "Red" keep it; all others, empty ones included, take
            // the item's finish.
            visual.materials = visual.materials.ConvertAll(material => material?.Name == SkinMaterial ? material : finish);
        }

        equippedItens.Add(part.Owner);
        Refit();
    }

    public void CombineMeshes() => Run(Combine());

    private IEnumerable<Wait> Combine()
    {
        yield return Wait.Seconds(0);
        combiner.Live()?.Combine(Parts);
        Log.Info("Combining!");
        SceneObject? whole;
        // The combined object may not be there at once, so this looks again each frame before
        // setting its layer.
        while ((whole = combiner.Live()?.Combined) is null)
        {
            yield return Wait.Frame;
        }

        whole.Layer = ModelLayer;
    }

    private void RemovePart(Item item)
    {
        if (equippedItens.Find(part => part.Name == item.id) is { } worn)
        {
            // Taken off the list before Refit, so the remaining parts aren't fitted to one being
            // destroyed.
            equippedItens.Remove(worn);
            worn.Destroy();
            Refit();
        }
    }

    /// <summary>Boots tuck in trousers and hats press hair, so every change concerns the other parts too.</summary>
    private void Refit()
    {
        combiner.Live()?.Separate();
        equippedItens.ForEach(part => part.SetActive(true));
        Outfit.FitTogether(Parts);
    }
}
