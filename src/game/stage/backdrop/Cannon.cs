namespace Scuffle.Game.Stage;

/// <summary>One of the ship's guns. It only makes the show; the shells come from a <see cref="BarrageController"/>.</summary>
public sealed class Cannon : Component
{
    public Particles? effect;

    /// <summary>The longest pause between shots.</summary>
    public float time;

    private Routine? currentRoutine;

    public void BarrageStart()
    {
        StopBarrage();
        currentRoutine = Run(Fire());
    }

    public void StopBarrage() => Stop(currentRoutine);

    public void Shoot()
    {
        Get<Animator>()?.SetTrigger("Shoot");
        GlobalAudioPlayer.PlaySFXAtPosition("CannonShot", Position);
    }

    /// <summary>Cued by the firing clip.</summary>
    public void PlayEffect() => effect?.Play();

    protected override void OnAssembled() => effect?.autoPlay = false;

    private IEnumerable<Wait> Fire()
    {
        // The first pause keeps the guns of one ship out of step.
        for (var pause = Dice.Fraction; ; pause = Dice.Range(time / 2, time))
        {
            yield return Wait.Seconds(pause);
            Shoot();
        }
    }
}
