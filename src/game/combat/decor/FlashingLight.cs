namespace Scuffle.Game.Combat;

/// <summary>A failing lamp: dark for almost <see cref="time"/> seconds, then lit for up to as many.</summary>
public sealed class FlashingLight : Component
{
    public float time;

    /// <summary>What is switched. Not this object, or the flicker would end with the first darkness.</summary>
    public SceneObject Luz = null!;

    public void LightON() => Luz.SetActive(true);

    public void LightOFF() => Luz.SetActive(false);

    protected override void OnStart() => Run(Flicker());

    private IEnumerable<Wait> Flicker()
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Range(time - 1, time));
            LightON();
            yield return Wait.Seconds(Dice.Range(0, time));
            LightOFF();
        }
    }
}
