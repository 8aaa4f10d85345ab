namespace Scuffle.Game.Combat;

/// <summary>A sound that an effect plays so many seconds after it starts.</summary>
public sealed class SpecialParticleFXAudio
{
    [NamesSound] public string audioName = "";
    public float delay;
}

/// <summary>Starts and stops the particles on its object: in place, or as copies left behind so that plays can overlap.</summary>
public sealed class SpecialParticleFX : Component
{
    /// <summary>A stop also switches the object off.</summary>
    public bool instantStop;
    public bool propagateToChildren;

    /// <summary>Each play leaves a free-standing clone, which lives for <see cref="cloneDestroyDelay"/> seconds.</summary>
    public bool instantiateNew;
    public float cloneCreateDelay;
    public float cloneDestroyDelay;
    /// <summary>A stop lets the clones die down for <see cref="destroyDelayAfterStop"/> seconds.</summary>
    public bool stopWithoutDestroying;
    public float destroyDelayAfterStop;
    /// <summary>
    /// A stop later than <see cref="ignoreDestroyDelay"/> seconds after the last clone leaves the clones alone.
    /// </summary>
    public bool destroyCallCanBeIgnored;
    public float ignoreDestroyDelay;

    /// <summary>The unit that the sounds come from.</summary>
    public UnitAnimator? unitAnim;
    public List<SpecialParticleFXAudio> audioList = [];

    private bool lookedUp;
    private Particles? ps;
    private List<SpecialParticleFX> childrenParticleFX = [];
    private List<SpecialParticleFX> cloneList = [];
    private float ignoreDestroyStartTime;

    protected override void OnStart() => LookUp();

    public bool isPlaying() => ps.Live() is { IsPlaying: true };

    public void PlayEffect()
    {
        if (instantiateNew)
        {
            CancelCall(nameof(CreateClone));
            CallLater(nameof(CreateClone), cloneCreateDelay);
            return;
        }
        Owner.SetActive(true);
        foreach (var sound in audioList)
        {
            Run(PlayLater(sound));
        }
        LookUp();
        if (isPlaying())
        {
            ps!.Stop();
        }
        ps.Live()?.Play();
        childrenParticleFX.PlayAll();
    }

    public void StopEffect()
    {
        if (!this.Exists())
        {
            return;
        }
        StopRoutines();
        if (instantiateNew)
        {
            StopClones();
            return;
        }
        LookUp();
        ps.Live()?.Stop();
        foreach (var sound in audioList)
        {
            unitAnim.Live()?.StopSFX(sound.audioName);
        }
        childrenParticleFX.StopAll();
        if (instantStop)
        {
            Owner.SetActive(false);
        }
    }

    public void CreateClone()
    {
        ignoreDestroyStartTime = Clock.Now + ignoreDestroyDelay;
        var clone = this.Copy(Position, Owner.Rotation);
        cloneList.RemoveAll(static earlier => !earlier.Exists());
        cloneList.Add(clone);
        clone.instantiateNew = false;
        clone.PlayEffect();
        clone.Owner.Destroy(cloneDestroyDelay);
    }

    private void StopClones()
    {
        CancelCall(nameof(CreateClone));
        if (destroyCallCanBeIgnored && Clock.Now >= ignoreDestroyStartTime)
        {
            return;
        }
        foreach (var clone in cloneList)
        {
            if (stopWithoutDestroying)
            {
                clone.StopEffect();
            }
            clone.Live()?.Owner.Destroy(stopWithoutDestroying ? destroyDelayAfterStop : 0);
        }
        cloneList.Clear();
    }

    /// <summary>Also silences the particles: from now on they play only when told to.</summary>
    private void LookUp()
    {
        if (lookedUp)
        {
            return;
        }
        lookedUp = true;
        ps = Get<Particles>();
        foreach (var particles in ps is null ? [] : Owner.GetAllInChildren<Particles>())
        {
            particles.autoPlay = particles.removeWhenDone = false;
        }
        ps?.Stop(clear: true);
        if (propagateToChildren)
        {
            childrenParticleFX = [.. Owner.GetAllInChildren<SpecialParticleFX>().Where(effect => effect.Owner != Owner)];
        }
    }

    private IEnumerable<Wait> PlayLater(SpecialParticleFXAudio sound)
    {
        yield return Wait.Seconds(sound.delay);
        unitAnim.Live()?.PlaySFX(sound.audioName);
    }
}
