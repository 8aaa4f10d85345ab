namespace Scuffle.Platform.Resources;

/// <summary>Marks a text field, list of texts or parameter whose values name something that must exist.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public abstract class NamesAttribute : Attribute
{
    public abstract void Check(string name, Problems problems);
}

public sealed class NamesAttribute<TAsset> : NamesAttribute
    where TAsset : Asset
{
    public override void Check(string name, Problems problems) =>
        problems.Expect(typeof(TAsset).Name, name, Content.Names<TAsset>());
}

public sealed class NamesSceneAttribute : NamesAttribute
{
    public override void Check(string name, Problems problems) => problems.Expect("scene", name, Content.SceneNames);
}
