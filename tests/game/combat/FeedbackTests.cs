/*
 * Checks that a landed blow brings its reaction, camera shake, sound, spark and damage number
 * together. The theory lands a light punch or a gauge-fed kick on a copied thug, stops at the
 * frame in which his health drops and reads the results before more time passes.
 */
namespace Scuffle.Tests.Combat;

/// <summary>What a player sees and hears of a blow, in the very frame that it lands.</summary>
public sealed class FeedbackTests : FighterTest
{
    private static List<string> Sounds => The<AudioPlayer>().Owner.Children.Select(sound => sound.Name).ToList();

    private static List<string> Effects =>
        World.Roots.Where(root => root.Get<Particles>() is not null).Select(root => root.Name).ToList();

    [Theory]
    [InlineData(Key.Z, 0, "PunchLight", "hit", "Blow", UNITSTATE.HIT)]
    [InlineData(Key.A, 40, "KickHeavy", "hit", "Fall", UNITSTATE.KNOCKDOWN)]
    public void A_landed_blow_sparks_staggers_shows_its_number_sounds_and_shakes_in_one_frame(Key key, float gauge, string sound,
        string spark, string shake, UNITSTATE reaction)
    {
        Start();
        var thug = Content.Prefab("enemies/thug").Copy(new Vector3(-1.1f, 0, 0), Quaternion.Identity).Require<EnemyAI>();
        // Without AI states, entrance or defence chance the thug stands in reach and cannot block
        // the blow.
        thug.ActiveAIStates.Clear();
        (thug.executeEntrance, thug.defendChance) = (false, 0);
        var health = thug.Require<ResourceSystem>();
        Play(0.5f);
        Pools.SetSpecial(gauge);
        Press(key);
        PlayUntil(() => health.CurrentHp < health.MaxHp, 1);
        // The cast drops the fraction, so a loss of 10.5 is looked up as "10".
        var damage = $"{(int)(health.MaxHp - health.CurrentHp)}";
        Assert.Equal((reaction, shake), (thug.enemyState, CameraShaker.Shared!.Playing?.name));
        Assert.Contains(sound, Sounds);
        Assert.Contains(spark, Effects);
        Assert.Contains(damage, FloatingTexts());
        if (reaction == UNITSTATE.KNOCKDOWN)
        {
            PlayUntil(() => Effects.Contains("dust-slam"), 2);
        }
    }
}
