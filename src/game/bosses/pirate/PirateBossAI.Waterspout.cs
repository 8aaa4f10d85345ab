namespace Scuffle.Game.Bosses;

// The timetable of the two set pieces, each of which arms the other, and the first of them.
public sealed partial class PirateBossAI
{
    /// <summary>The ship is called this many seconds before the broadside is due.</summary>
    private const float ShipNotice = 8;

    /// <summary>Its name must be unique among her attacks, and its duration must cover the whole route.</summary>
    public DamageObject waterspoutAttack = new();
    public List<SceneObject> waterspoutTargets = [];

    /// <summary>The pace of the charge against the walk.</summary>
    public float waterspoutSpeed;
    public float waterSpoutCD, barrageCD;

    public float nextWaterSpoutTime, nextBarrageTime;

    private bool IsSpouting => enemyState == UNITSTATE.ATTACK && lastAttack?.name == waterspoutAttack.name;

    public void CallWaterspout() => Run(Waterspout());

    public void SetNextWaterspoutTime() => (nextWaterSpoutTime, nextBarrageTime) = (Clock.Now + waterSpoutCD, Unarmed);

    public void SetNextBarrageTime() => (nextWaterSpoutTime, nextBarrageTime) = (Unarmed, Clock.Now + barrageCD);

    protected override bool StartUrgent() => nextWaterSpoutTime >= 0 ? TryWaterspout() : nextBarrageTime >= 0 && TryBarrage();

    private bool TryWaterspout()
    {
        if (!IsDue(nextWaterSpoutTime) || IsOccupied)
        {
            return false;
        }

        CallWaterspout();
        SetNextBarrageTime();
        return true;
    }

    private bool TryBarrage()
    {
        if (!barrageCannonControl.shipCalled)
        {
            if (IsDue(nextBarrageTime - ShipNotice))
            {
                barrageCannonControl.EnterShip();
            }

            return false;
        }

        if (!IsDue(nextBarrageTime) || IsOccupied || !barrageCannonControl.isShipReady())
        {
            return false;
        }

        CallBarrage();
        SetNextWaterspoutTime();
        return true;
    }

    private IEnumerable<Wait> Waterspout()
    {
        AttackWith(waterspoutAttack);
        var end = Clock.Now + waterspoutAttack.duration;
        yield return Wait.Seconds(0.5f);

        var boost = 0f;
        foreach (var waypoint in waterspoutTargets)
        {
            do
            {
                if (!IsSpouting)
                {
                    yield break;
                }

                boost = MathF.Max(boost - 0.05f, 0);
                WalkTo(waypoint.Position, lookTarget: 1, walkAttacking: true, waterspoutSpeed + boost);
                yield return Wait.PhysicsStep;
            }
            while (FloorDistanceTo(waypoint.Position) > 0.4f);

            // She is slung out of every turn at twice the pace.
            boost = waterspoutSpeed;
        }

        if (Clock.Now <= end && IsSpouting)
        {
            if (nextBarrageTime >= 0)
            {
                SetNextBarrageTime();
            }

            EndSpecial();
        }
    }
}
