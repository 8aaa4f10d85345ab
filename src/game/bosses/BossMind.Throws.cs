namespace Scuffle.Game.Bosses;

// Lobbing bottles and grenades.
public abstract partial class BossMind<TIntent>
{
    private const float ThrowScatter = 0.2f;
    private const int GlancesAfterThrow = 5;

    /// <summary>The floor under the fighter, give or take a little.</summary>
    protected Vector3 AimThrow()
    {
        var scatter = new Vector3(Dice.Range(-ThrowScatter, ThrowScatter), 0, Dice.Range(-ThrowScatter, ThrowScatter));
        return FighterPosition with { Y = Position.Y } + scatter;
    }

    protected static void Lob(ProjectileLobbedBehavior template, SceneObject from, Vector3 landing)
    {
        var thrown = template.Copy(from.Position, template.Owner.Rotation);
        thrown.targetPosition = landing;
        thrown.Launch();
    }

    /// <summary>Recovers from a throw without losing sight of the fighter.</summary>
    protected IEnumerable<Wait> WatchFighter(float seconds)
    {
        for (var i = 0; i < GlancesAfterThrow; i++)
        {
            LookAtTargetImmediatly(target);
            yield return Wait.Seconds(seconds / GlancesAfterThrow);
        }
    }
}
