namespace Scuffle.Game.Online;

/// <summary>Tells a player who sees no console why the data folder could not be opened, and quits.</summary>
public sealed class CannotStart : Component
{
    public GenericPopUp popUp = null!;

    /// <summary>Real seconds after which it quits unanswered.</summary>
    public float patience = 8;

    protected override void OnStart() => Run(Explain());

    private IEnumerable<Wait> Explain()
    {
        DataFolder.TryTakeProblem(out var problem);
        popUp.ShowConfirmationDialogWithOneButton($"Storage/{problem}", $"Storage/{problem}/text", "Quit", closeable: false);
        var end = Clock.RealNow + patience;
        yield return Wait.Until(() => popUp.result != GenericPopUp.DialogResult.None || Clock.RealNow > end);
        World.Quit();
    }
}
