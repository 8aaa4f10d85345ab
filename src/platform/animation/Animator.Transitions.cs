namespace Scuffle.Platform.Animation;

// All transitions that are due are taken in one frame, in the order their triggers were set, so the last one asked for wins.
public sealed partial class Animator
{
    /// <summary>Stops two states whose conditions both hold from handing over for ever.</summary>
    private const int MostTransitionsAtOnce = 12;

    /// <summary>Something has changed since conditions were last looked at.</summary>
    private bool mayLeave;

    private void TakeTransitions()
    {
        for (var taken = 0; mayLeave && taken < MostTransitionsAtOnce; taken++)
        {
            mayLeave = false;
            if ((TakeOwnExit() ?? TakeOpening()) is { } next)
            {
                Enter(next, next.fade, 0);
            }
        }
    }

    private AnimatorState? TakeOwnExit()
    {
        foreach (var (target, when) in State.Exits)
        {
            if (Met(when) is { } terms)
            {
                Consume(terms);
                return target;
            }
        }

        return null;
    }

    private AnimatorState? TakeOpening()
    {
        if (graph == null || State.locked)
        {
            return null;
        }

        (AnimatorState? State, Condition.Term[] Terms, float Order) first = (null, [], float.MaxValue);
        foreach (var opening in graph.Openings)
        {
            // A bool stays true, so unlike a trigger it does not start the state it has led to again.
            if (Met(opening.on!) is { } terms && WhenSet(terms) is var order && order < first.Order
                && (order > 0 || opening != state))
            {
                first = (opening, terms, order);
            }
        }

        if (first.State != null)
        {
            Consume(first.Terms);
            ResetTrigger(graph.EndsMovesId);
        }

        return first.State;
    }

    /// <summary>The first of a condition's alternatives that holds.</summary>
    private Condition.Term[]? Met(Condition condition)
    {
        foreach (var terms in condition.Alternatives)
        {
            var holds = true;
            foreach (var term in terms)
            {
                holds &= term.Id == Condition.Term.End ? hasPlayedThrough : term.Holds(GetFloat(term.Id));
            }

            if (holds)
            {
                return terms;
            }
        }

        return null;
    }

    /// <summary>When the terms' trigger was set; 0 if they need none.</summary>
    private float WhenSet(Condition.Term[] terms)
    {
        var order = 0f;
        foreach (var term in terms)
        {
            order = graph!.Has(term.Id, ParameterKind.Trigger) ? MathF.Max(order, GetFloat(term.Id)) : order;
        }

        return order;
    }

    private void Consume(Condition.Term[] terms)
    {
        foreach (var term in terms)
        {
            if (graph!.Has(term.Id, ParameterKind.Trigger))
            {
                ResetTrigger(term.Id);
            }
        }
    }

    private void Enter(AnimatorState next, float fade, float startPhase)
    {
        var left = state;
        BeginFade(fade);
        entries++;
        state = next;
        phase = Math.Clamp(startPhase, 0, 1);
        cuedUpTo = phase > 0 ? phase + Slack : -1;
        blendPosition = next.blend?.Position(GetFloat(next.blend.ParameterId)) ?? 0;
        hasPlayedThrough = Lead == null;
        mayLeave = true;
        for (var i = 0; i < left?.behaviours.Count; i++)
        {
            left.behaviours[i].OnExit(this);
        }

        foreach (var behaviour in next.behaviours)
        {
            behaviour.OnEnter(this);
        }
    }
}
