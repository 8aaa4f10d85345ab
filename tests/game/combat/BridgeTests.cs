/*
 * Sends cues to a UnitAnimator and runs its flicker and hit effect, to check what happens when a
 * cue finds nobody, when a unit dies and when the one struck is lying down.
 */
namespace Scuffle.Tests.Combat;

public sealed class BridgeTests : GameTest
{
    [Theory]
    [InlineData("tag: Player", "Check4Hit", "player combat")]
    [InlineData("tag: Player", "Grab", "enemy AI")]
    [InlineData("tag: Player", "StopCheck4HitUntil", null)]
    [InlineData("tag: Untagged", "Check4Hit", null)]
    [InlineData("tag: Untagged", "Lunge", null)]
    [InlineData("tag: Untagged", "StopCheck4HitUntil", "enemy AI")]
    [InlineData("tag: Untagged", "StopLaserSight", "Laser Sight")]
    public void A_cue_that_finds_nobody_is_logged_or_ignored_by_the_kind_of_unit(string kind, string cue, string? missing)
    {
        // The unit carries no combat or AI component, so the cue has no receiver. The tag then
        // decides: Check4Hit is logged for a Player and ignored for others, while
        // StopCheck4HitUntil goes the other way round.
        Scene($"/Unit: {{ {kind}, /Model: {{ Animator: {{ graph: person }}, UnitAnimator: {{}} }} }}");
        Frames();
        The<UnitAnimator>().Owner.Send(cue);
        Assert.Equal(missing is null ? [] : [$"no {missing} component found on gameObject 'Unit'."],
            Logged.Select(entry => entry.Text));
    }

    [Fact]
    public void The_dying_blink_flickers_for_two_seconds_and_removes_the_unit()
    {
        var unit = Spawn("/Model: { extends: models/thug, Animator: { graph: person }, UnitAnimator: {} }");
        var (bridge, skin) = (The<UnitAnimator>(), The<SkinnedVisual>());
        bridge.Run(bridge.FlickerCoroutine(0.5f));
        PlayUntil(() => !skin.Enabled, 0.9f);
        PlayUntil(() => skin.Enabled, 0.4f);
        PlayUntil(() => !unit.Exists());
        // The 0.5 passed in is waited out before the blinking starts; with two seconds of flicker
        // the unit is gone at about 2.5.
        Assert.Equal(2.5f, Clock.Now, 0.1f);
    }

    [Fact]
    public void A_spark_on_someone_lying_down_stays_below_the_head()
    {
        Scene("/Unit: { /Model: { extends: models/thug, turn: [0, 0, 90], Animator: { graph: person }, "
            + "UnitAnimator: { HitEffect: Spark }, /Spark: { tag: ProjectileIgnore } } }");
        Frames();
        var (bridge, head) = (The<UnitAnimator>(), The<Rig>().PositionOf("head").Y);
        for (var blow = 0; blow < 10; blow++)
        {
            bridge.ShowHitEffect();
        }

        // The spark in the scene text keeps its parent and has the same tag, so asking for no
        // parent leaves just the copies, one per call.
        var sparks = World.FindAllWithTag("ProjectileIgnore").FindAll(spark => spark.Parent is null);
        // A head below 0.8 confirms that the model really lies down; without that the height check
        // below would prove little.
        Assert.Equal((10, true), (sparks.Count, head < 0.8f));
        Assert.All(sparks, spark => Assert.InRange(spark.Position.Y, 0.15f, head + 0.151f));
    }
}
