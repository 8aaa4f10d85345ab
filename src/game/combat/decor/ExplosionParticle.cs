namespace Scuffle.Game.Combat;

/// <summary>Blasts in the scenery, a few seconds apart. A near one only ever follows a distant one.</summary>
public sealed class ExplosionParticle : Component
{
    /// <summary>So many clips at the head of <see cref="shoot"/> are distant blasts; the rest are near.</summary>
    private const int DistantClips = 4;

    /// <summary>The sound source on this object.</summary>
    public SoundSource? sons;
    public List<SoundClip> shoot = [];
    public List<Particles> effectsBackground = [];
    public List<Particles> effectsForeground = [];

    /// <summary>Distant blasts since the last near one.</summary>
    public int cont;

    protected override void OnStart()
    {
        (sons, cont) = (Get<SoundSource>(), 0);
        Run(Blasts());
    }

    private IEnumerable<Wait> Blasts()
    {
        yield return Wait.Seconds(3);
        while (shoot.Count > 0)
        {
            var clip = Dice.Range(0, shoot.Count);
            if (clip < DistantClips)
            {
                cont++;
                Blast(shoot[clip], effectsBackground);
            }
            else if (cont > 0)
            {
                cont = 0;
                Blast(shoot[clip], effectsForeground);
            }

            yield return Wait.Seconds(Dice.Range(1f, 5f));
        }
    }

    private void Blast(SoundClip sound, List<Particles> effects)
    {
        if (effects.Count > 0)
        {
            Dice.Pick(effects).Play();
        }

        sons?.clip = sound;
        sons?.Play();
    }
}
