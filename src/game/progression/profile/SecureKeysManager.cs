namespace Scuffle.Game.Progression;

/// <summary>Hands the verified preference store its keys. With none set here, it signs with this installation's own.</summary>
public sealed class SecureKeysManager : Component
{
    public string[] keys = [];

    protected override void OnCreate()
    {
        VerifiedPreferences.SetKeys(keys);
        Destroy();
    }
}
