/*
 * Handles a lost connection by stopping the game clock and asking the player what to do. Quitting
 * ends the game; trying again restarts the clock, closes the popup and runs TimeToRetry, which
 * clears connectionError only if the device is reachable. FindOrMakePopUp supplies the shared
 * popup and copies it from the prefab when none exists.
 */
namespace Scuffle.Game.Online;

public sealed partial class FirebaseManager
{
    /// <summary>Set from the loss of the connection until a retry finds it again.</summary>
    public bool connectionError { get; private set; }

    public void ConnectionLost()
    {
        connectionError = true;
        Run(ConnectionLostCoroutine());
    }

    /// <summary>Freezes the game until the player chooses between trying again and quitting.</summary>
    public IEnumerable<Wait> ConnectionLostCoroutine()
    {
        var popup = FindOrMakePopUp();
        popup.ShowConfirmationDialog("ConnectionLost", "ConnectionLostMessage", "TryAgain", "Quit", closeable: false);
        Clock.Scale = 0;
        while (popup.result == GenericPopUp.DialogResult.None)
        {
            // Frames keep coming at a clock scale of 0, so the loop still notices the player's
            // answer.
            yield return Wait.Frame;
        }

        if (popup.result == GenericPopUp.DialogResult.Cancel)
        {
            Log.Warning("Connection Lost. Close Application");
            World.Quit();
            yield break;
        }

        Clock.Scale = 1;
        popup.Close();
        Run(TimeToRetry(0));
    }

    public IEnumerable<Wait> TimeToRetry(float time)
    {
        if (Backend.Device.IsReachable)
        {
            Stop(nameof(ConnectionLostCoroutine));
            Clock.Scale = 1;
            connectionError = false;
        }

        yield return Wait.Seconds(time);
    }

    internal GenericPopUp FindOrMakePopUp()
    {
        if (!GenericPopUp.instance.Exists())
        {
            Log.Info("Popup Window Not Found");
            popUpPrefab!.Copy().SiblingIndex = int.MaxValue;
        }

        return GenericPopUp.instance!;
    }
}
