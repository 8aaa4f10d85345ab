namespace Scuffle.Game.Combat;

/// <summary>How the fighter's components give up on a prefab that lacks something they cannot work without.</summary>
internal static class RequiredParts
{
    public static void Insist(this Component component, Component? part, string complaint)
    {
        if (!part.Exists())
        {
            Log.Error(complaint + component.Owner.Name);
            component.Enabled = false;
        }
    }
}
