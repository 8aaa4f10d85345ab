namespace Scuffle.Game.UI;

/// <summary>Writes the word for loading with no dot, then one, two and three, over and over.</summary>
public sealed class LoadingThreeDots : Component
{
    /// <summary>Seconds a step.</summary>
    public float delay = 0.2f;

    public string text = "";
    public Label loadingText = null!;

    protected override void OnStart()
    {
        loadingText = Require<Label>();
        text = Localisation.Translate("Loading");
        Run(Cycle());
    }

    // The overlay is switched off and on, which ends routines.
    protected override void OnEnable()
    {
        if (text.Length > 0)
        {
            OnStart();
        }
    }

    protected override void OnDisable() => StopRoutines();

    private IEnumerable<Wait> Cycle()
    {
        for (var dots = 0; ; dots = (dots + 1) % 4)
        {
            loadingText.Text = text + new string('.', dots);
            yield return Wait.Seconds(delay);
        }
    }
}
