namespace Scuffle.Game.UI;

/// <summary>The overlay that covers a wait: signing in, the first load of the profile, a video that is not ready.</summary>
public sealed class LoadingScreen : Component
{
    public static LoadingScreen? instance;

    public static void Show() => Switch(true, "Showing Loading");

    public static void Hide() => Switch(false, "Closing Loading");

    protected override void OnCreate()
    {
        ClaimOnly(ref instance);
        Hide();
    }

    private static void Switch(bool on, string note)
    {
        if (instance.Exists())
        {
            Log.Info(note);
            instance.Owner.SetActive(on);
        }
    }
}
