namespace Scuffle.Platform.Animation;

/// <summary>
/// Plays a graph of clips on its object: it poses the <see cref="Rig"/> on or below it, turns the values that clips have
/// tracks for, and sends their cues to the object's components. It starts afresh when its object is switched off and on.
/// </summary>
public sealed partial class Animator : Component
{
    /// <summary>Sixtieths of a second add up to a hair less than the round time at which a cue is written.</summary>
    private const float Slack = 1e-4f;

    public AnimatorGraph? graph;

    /// <summary>Played at the start, in place of the graph's first state. What does only one thing needs no graph.</summary>
    public Clip? clip;

    public float speed = 1;

    /// <summary>Whether a clip's <see cref="Clip.travel"/> moves this object.</summary>
    public bool applyRootMotion;

    /// <summary>Goes on while the game is paused or slowed, as menus must.</summary>
    public bool realTime;

    private AnimatorState? state;

    /// <summary>Counts state entries, so that a cue which changes the state can end the old one's cues.</summary>
    private int entries;

    private float phase;
    private float cuedUpTo;
    private bool hasPlayedThrough;
    private float blendPosition;
    private bool wasSwitchedOff;

    /// <summary>Degrees to the right of its facing that a gait steps, so that the feet keep up with a sideways walk.</summary>
    public float StrideYaw { get; set; }

    public string StateName => State.Name;

    /// <summary>How far the state's clip has played, 0..1.</summary>
    public float NormalisedTime => phase;

    public string CurrentClipName => Lead is { } lead ? lead.Name == "" ? StateName : lead.Name : "";

    private AnimatorState State => state ??= clip != null ? StateFor(clip) : graph?.Start ?? new AnimatorState();

    /// <summary>The clip that is playing; of a blend's, the one that counts for most.</summary>
    private Clip? Lead => State.blend?.Around(blendPosition) is var (low, high, share) ? share < 0.5f ? low : high : State.clip;

    /// <summary>Goes straight to a state, without a cross-fade. The cues it skips are not sent.</summary>
    public void Play(string stateName, float normalisedTime = 0)
    {
        Wake();
        if ((stateName == StateName ? State : graph?.states.GetValueOrDefault(stateName)) is { } found)
        {
            Enter(found, 0, normalisedTime);
        }
        else
        {
            Log.Warning($"{this} has no state '{stateName}'.");
        }
    }

    /// <summary>Plays a clip that need not be in the graph. Its last pose stays until an <c>on</c> leads elsewhere.</summary>
    public void Play(Clip other, float normalisedTime = 0)
    {
        Wake();
        Enter(StateFor(other), 0, normalisedTime);
    }

    /// <summary>Takes the transitions that are due, then plays on for that long.</summary>
    public void Advance(float seconds)
    {
        Wake();
        TakeTransitions();
        FollowParameters(seconds);
        seconds *= MathF.Max(0, speed);
        fadeLeft -= seconds;

        var lead = Lead;
        var before = phase;
        var rate = State.blend?.Rate(blendPosition, Owner.WorldScale.Y) ?? 1 / (lead?.Seconds ?? Slack);
        var reached = phase + seconds * State.speed * rate;
        var loops = lead?.loop == true;
        phase = loops ? reached % 1 : MathF.Min(1, reached);
        if (!hasPlayedThrough && reached >= 1 - Slack)
        {
            hasPlayedThrough = mayLeave = true;
        }

        if (applyRootMotion && lead != null)
        {
            Owner.LocalPosition += Owner.LocalRotation.Rotate(lead.travel) * ((loops ? reached : phase) - before);
        }

        Show();
        if (lead != null)
        {
            SendCues(lead, loops ? reached : phase);
        }
    }

    protected override void OnEnable()
    {
        Wake();
        Rebind();
    }

    protected override void OnAnimate() => Advance(realTime ? Clock.RealDelta : Clock.Delta);

    protected override void OnDisable() => wasSwitchedOff = !Owner.ActiveInScene;

    private static AnimatorState StateFor(Clip only) => new() { clip = only, Name = only.Name };

    // The reset waits for the first use after a switch-off, so that other components can still read the state as they go off.
    private void Wake()
    {
        if (wasSwitchedOff)
        {
            wasSwitchedOff = false;
            Array.Clear(values);
            state = null;
            entries = 0;
        }

        if (entries == 0)
        {
            var first = State;
            state = null;
            Enter(first, 0, 0);
        }
    }

    /// <param name="reached">Above 1 when a loop has come round.</param>
    private void SendCues(Clip from, float reached)
    {
        var entry = entries;
        var after = cuedUpTo;
        cuedUpTo = phase + Slack;
        for (var lap = 0; lap <= (from.loop ? (int)reached : 0); lap++)
        {
            for (var i = 0; i < from.Cues.Count && entry == entries; i++)
            {
                var cue = from.Cues[i];
                var at = lap + cue.Time / from.length;
                if (at > after && at <= reached + Slack)
                {
                    Owner.Send(cue.Method, cue.Argument);
                }
            }
        }
    }
}
