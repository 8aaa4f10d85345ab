/*
 * Gathers contacts during a physics step and passes them to the components of both objects. Solid
 * hits are queued through NoteCollision, while trigger overlaps are found afresh in each Report by
 * testing volumes, without the solver. Comparing the new overlaps with the previous list decides
 * between enter, stay and exit.
 */
using Jitter2.Dynamics;

namespace Scuffle.Platform.Physics;

/// <summary>
/// Tells both sides when a trigger meets a collider (one of them must have a body) and when solids collide.
/// A collider that is switched off, or stops being a trigger, leaves without an exit notice.
/// </summary>
internal static class Contacts
{
    private static List<(Collider, Collider)> touching = [];
    private static List<(Collider, Collider)> touchedBefore = [];
    private static List<(Collider, Collider)> collisions = [];

    public static void NoteCollision(Arbiter contact)
    {
        // A pair can be noted more than once before a report, and is still told once.
        if (contact.Body1.Tag is Collider a && contact.Body2.Tag is Collider b && !collisions.Contains((a, b)))
        {
            collisions.Add((a, b));
        }
    }

    public static void Report()
    {
        (touchedBefore, touching) = (touching, touchedBefore);
        // The swap left the older list in touching, which FindTouching empties and refills, so
        // both lists are reused.
        FindTouching();
        foreach (var pair in touchedBefore)
        {
            if (!touching.Contains(pair) && (pair.Item1.isTrigger || pair.Item2.isTrigger))
            {
                Tell(Callback.OnTriggerExit, pair);
            }
        }

        foreach (var pair in touching)
        {
            Tell(touchedBefore.Contains(pair) ? Callback.OnTriggerStay : Callback.OnTriggerEnter, pair);
        }

        collisions.ForEach(static pair => Tell(Callback.OnCollisionEnter, pair));
        // Emptied only after telling; NoteCollision must not add during the ForEach, which throws
        // if its list changes.
        collisions.Clear();
    }

    private static void FindTouching()
    {
        touching.Clear();
        foreach (var trigger in Simulation.Colliders)
        {
            if (!trigger.isTrigger || !trigger.IsPresent)
            {
                continue;
            }

            var bounds = trigger.Bounds;
            foreach (var other in Simulation.Colliders)
            {
                // Two triggers are recorded once, under the lower Order: with 3 and 5, only (3, 5)
                // is added. Equality also keeps a trigger from meeting itself.
                var isCountedTheOtherWay = other.isTrigger && other.Order <= trigger.Order;
                // Colliders of one body never meet, nor do two without a body, as null equals
                // null.
                if (!isCountedTheOtherWay && other.Body != trigger.Body && other.IsPresent
                    && bounds.Overlaps(other.Bounds) && trigger.Volume.Overlaps(other.Volume))
                {
                    touching.Add((trigger, other));
                }
            }
        }
    }

    private static void Tell(Callback what, (Collider A, Collider B) pair)
    {
        // Checked for each pair, since an earlier callback may have switched a collider off.
        if (pair.A.IsPresent && pair.B.IsPresent)
        {
            TellSide(what, pair.A, pair.B);
            TellSide(what, pair.B, pair.A);
        }
    }

    private static void TellSide(Callback what, Collider own, Collider other)
    {
        TellComponents(what, own.Owner, other);
        // A collider on a child object also reports to the object that holds its body.
        if (own.Body is { } body && body.Owner != own.Owner)
        {
            TellComponents(what, body.Owner, other);
        }
    }

    private static void TellComponents(Callback what, SceneObject item, Collider other)
    {
        // Count and ActiveInScene are read again each pass, because a callback may remove
        // components or deactivate the object.
        for (var i = 0; i < item.Components.Count && item.ActiveInScene; i++)
        {
            if ((item.Components[i].Overrides & what) != 0)
            {
                item.Components[i].Dispatch(what, other);
            }
        }
    }
}
