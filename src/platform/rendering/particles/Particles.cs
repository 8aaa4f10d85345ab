namespace Scuffle.Platform.Rendering;

/// <summary>
/// An effect made of layers of particles. It keeps only the times it began and ended: each particle is worked out from
/// its age when drawn. Playing and stopping pass on to the effects on child objects.
/// </summary>
public sealed partial class Particles : Visual
{
    public List<Emitter> layers = [];

    /// <summary>Whether it plays by itself whenever its object is switched on.</summary>
    public bool autoPlay = true;

    /// <summary>Whether its streams run until it is stopped, rather than for <see cref="seconds"/>.</summary>
    public bool loop;
    public float seconds = 0.5f;

    /// <summary>Whether a loop looks, from its first frame, as if it had long been running.</summary>
    public bool warm;

    /// <summary>Whether its object is destroyed once a play has run to its natural end.</summary>
    public bool removeWhenDone;

    /// <summary>Whether it runs on while the game is paused.</summary>
    public bool realTime;
    public float scale = 1;

    /// <summary>Multiplies every colour.</summary>
    public Colour tint = Colour.White;

    private static int plays;

    private bool begun;
    private bool stopped;
    private int seed;
    private float beganAt;
    private float streamSeconds;

    /// <summary>True from a play until it is stopped or its last particle is gone.</summary>
    public bool IsPlaying => !stopped && IsShowing;

    /// <summary>True while any particle may be left, which can be after a stop.</summary>
    public bool IsShowing => begun && Age < Lasts();

    private float Age => (realTime ? Clock.RealNow : Clock.Now) - beganAt;

    /// <summary>Starts from the beginning. A loop that is running just runs on.</summary>
    public void Play()
    {
        if (!loop || !IsPlaying)
        {
            Begin();
        }

        PassOn(Owner, static child => child.Play());
    }

    /// <summary>Lets no more particles out. Those in the air live on, unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        // Stopped in the frame it began, it was never seen.
        begun &= !clear && Age > 0;
        stopped = true;
        streamSeconds = Math.Min(streamSeconds, Age);
        PassOn(Owner, clear ? static child => child.Stop(clear: true) : static child => child.Stop());
    }

    /// <summary>Shows it as it is so long after a play, for still pictures.</summary>
    public void Seek(float age)
    {
        Begin();
        beganAt -= age;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (autoPlay)
        {
            Begin();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        begun = false;
    }

    protected override void OnLateFrame()
    {
        if (removeWhenDone && begun && !stopped && !IsShowing)
        {
            Owner.Destroy();
        }
    }

    private void Begin()
    {
        (begun, stopped, seed) = (true, false, ++plays);
        beganAt = (realTime ? Clock.RealNow : Clock.Now) - (loop && warm ? 30 : 0);
        streamSeconds = loop ? float.PositiveInfinity : seconds;
    }

    private float Lasts()
    {
        var longest = loop ? streamSeconds : 0;
        foreach (var layer in layers)
        {
            longest = Math.Max(longest, layer.Lasts(streamSeconds));
        }

        return longest;
    }

    private static void PassOn(SceneObject parent, Action<Particles> order)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i].Get<Particles>() is { } child)
            {
                order(child);
            }
            else
            {
                PassOn(parent.Children[i], order);
            }
        }
    }
}
