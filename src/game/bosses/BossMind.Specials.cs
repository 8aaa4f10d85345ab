namespace Scuffle.Game.Bosses;

// The steps that specials are made of.
public abstract partial class BossMind<TIntent>
{
    /// <summary>Drops whatever the body was doing, armour and invulnerability included, and strikes a special's pose.</summary>
    protected void BeginSpecial(string trigger)
    {
        Ready();
        TakeStance(trigger);
    }

    /// <summary>Returns to idle now rather than when the last record would have.</summary>
    protected void EndSpecial()
    {
        CancelCall(nameof(Ready));
        Ready();
    }

    /// <summary>Starts a routine in place of its earlier run.</summary>
    protected void Restart(ref Routine? handle, IEnumerable<Wait> routine)
    {
        Stop(handle);
        handle = Run(routine);
    }

    /// <summary>Forgets triggers that an earlier run of a special may have left pending.</summary>
    protected void ResetTriggers(params ReadOnlySpan<string> triggers)
    {
        foreach (var trigger in triggers)
        {
            animator.ResetAnimatorTrigger(trigger);
        }
    }

    /// <summary>For a content check: the animator must know every trigger that the specials fire.</summary>
    protected void ExpectTriggers(Problems problems, params string[] triggers) =>
        Array.ForEach(triggers, trigger => Owner.GetInChildren<Animator>(includeOff: true)?.ExpectTrigger(trigger, problems));

    /// <summary>Turns the body off the line of the stage until it next looks at something: -90 is towards the camera.</summary>
    protected void TurnTo(float yaw) => Owner.Rotation = Maths.Euler(0, yaw, 0);

    /// <summary>Hangs a live copy of a template, such as a weak point, on the boss where the template stands.</summary>
    protected SceneObject Attach(SceneObject template)
    {
        var copy = template.Copy(template.Position, template.Rotation);
        copy.SetParent(Owner, keepWorld: true);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Calls <paramref name="step"/> each frame with the share of the seconds gone by.</summary>
    protected static IEnumerable<Wait> Over(float seconds, Action<float> step)
    {
        for (var start = Clock.Now; Clock.Now < start + seconds;)
        {
            step((Clock.Now - start) / seconds);
            yield return Wait.Frame;
        }
    }
}
