namespace Scuffle.Game.Stage;

/// <summary>Keeps its object across scene loads, one instance at a time.</summary>
public sealed class DontDestroy : Component
{
    public static DontDestroy? instance;

    protected override void OnCreate()
    {
        Owner.KeepAcrossScenes();
        ClaimOnly(ref instance);
    }
}
