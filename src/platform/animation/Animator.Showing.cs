/*
 * Turns the current state, its phase and any running fade into body controls and object values.
 * Advance calls FollowParameters before it moves the phase and Show afterwards. The rig is only
 * told that its pose has changed and asks for CurrentControls when it is solved, while tracks are
 * written at once through dials. Both fade by the same fadeLeft.
 */
namespace Scuffle.Platform.Animation;

// What the state looks like. A cross-fade starts from a still of whatever was showing, so any fade can interrupt any other.
public sealed partial class Animator
{
    private const float StanceFade = 0.15f;

    [NotCopied]
    private Dictionary<(string, string), Dial>? dials;

    /// <summary>A finished clip is shown once more and then left alone, so that other code can turn the same values.</summary>
    private (int Entry, float Phase, float Faded) tracksShown;

    private Rig? rig;
    private int stanceIndex;
    private Controls fadeFrom;
    private float fadeSeconds, fadeLeft;

    /// <summary>
    /// With 0.05 left of 0.15 seconds, two thirds goes into the ease. The first case also keeps a
    /// fade of 0 seconds from dividing by zero.
    /// </summary>
    private float Faded => fadeLeft <= 0 ? 1 : Timeline.Apply(Ease.Smooth, 1 - fadeLeft / fadeSeconds);

    /// <summary>Looks again for the rig and for the objects that tracks turn, after children have changed.</summary>
    public void Rebind()
    {
        dials = null;
        // Wake leaves entries at 1 or more, so the default matches nothing and the next Show
        // writes the tracks again.
        tracksShown = default;
        rig = graph?.stance != null || clip?.MovesBody == true ? Owner.GetInChildren<Rig>(includeOff: true) : null;
        rig?.Follow(this);
    }

    internal Controls CurrentControls()
    {
        var controls = new Controls();
        var stance = graph == null ? Controls.Upright : graph.Stance(stanceIndex);
        if (State.blend?.Around(blendPosition) is var (low, high, share))
        {
            // A share of 0.25 adds three quarters of low and one quarter of high.
            low.AddTo(ref controls, stance, phase, 1 - share);
            high.AddTo(ref controls, stance, phase, share);
        }
        else if (State.clip != null)
        {
            State.clip.AddTo(ref controls, stance, phase, 1);
        }
        else
        {
            controls = stance;
        }

        if (graph?.mirror == true)
        {
            controls.Mirror();
        }

        if (State.blend != null && StrideYaw != 0)
        {
            // Steering follows mirroring, so the yaw keeps its side.
            controls.Steer(StrideYaw);
        }

        if (fadeLeft > 0)
        {
            var still = fadeFrom;
            still.MoveTo(controls, Faded);
            return still;
        }

        return controls;
    }

    private void FollowParameters(float seconds)
    {
        if (State.blend is { } blend)
        {
            var wanted = blend.Position(GetFloat(blend.ParameterId));
            // A lag of 0.1 covers half the gap in a step of 0.1 seconds; without lag it jumps
            // there.
            blendPosition = Maths.Lerp(blendPosition, wanted, blend.lag > 0 ? seconds / (blend.lag + seconds) : 1);
        }

        if (graph != null && GetInt(graph.StanceId) is var chosen && chosen != stanceIndex)
        {
            // The fade must begin before stanceIndex changes, since its still is taken with the
            // old stance.
            BeginFade(StanceFade);
            stanceIndex = chosen;
        }
    }

    private void BeginFade(float seconds)
    {
        if (seconds > 0 && rig != null)
        {
            fadeFrom = CurrentControls();
        }

        if (seconds > 0 && dials != null)
        {
            foreach (var dial in dials.Values)
            {
                dial.FadeFrom = dial.Value;
            }
        }

        // Zero seconds also ends a fade that is still running.
        fadeSeconds = fadeLeft = seconds;
    }

    private void Show()
    {
        rig.Live()?.Follow(this);
        // Faded is compared too, so a clip held at its last phase is still written until the fade
        // ends.
        if (Lead is not { Tracks.Length: > 0 } lead || tracksShown == (entries, phase, Faded))
        {
            return;
        }

        tracksShown = (entries, phase, Faded);
        foreach (var track in lead.Tracks)
        {
            dials ??= [];
            if (!dials.TryGetValue(track.Target, out var dial))
            {
                dial = dials[track.Target] = new Dial(Owner, track);
            }

            dial.Turn(track.At(phase * lead.length, dial.Type) + (track.IsOffset ? dial.Origin : Vector4.Zero), Faded);
        }
    }
}
