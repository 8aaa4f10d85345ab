/*
 * Builds small scenes from text, or loads one by name, around single stage components and checks
 * their effect after a set time. Several tests compare a reference or value taken before the
 * action with a fresh lookup after it, so those first reads must stay ahead of the action.
 */
using Scuffle.Tests.Enemies;

namespace Scuffle.Tests.Stage;

/// <summary>Stage components that no shipped scene uses.</summary>
public sealed class LegacyTests : ArenaTest
{
    [Fact]
    public void A_kill_box_that_takes_the_fighter_starts_the_scene_again_with_a_new_one()
    {
        SceneLoader.LoadNow("SparringRing");
        Frames(2);
        // Held so that the fighter who stands here a second later can be told from this one.
        var fallen = Red;
        Spawn("BoxCollider: { isTrigger: true }\nKillBox: { RestartOnPlayerKill: true }").Position = fallen.Position;

        Play(0.6f);
        Assert.False(PlayerSpawnPoint.currentPlayer.Exists());
        Assert.True(The<UIManager>().UI_fader.img!.Alpha > 0.5f);

        Play(0.4f);
        Assert.NotSame(fallen, Red);
        Assert.False(The<UIManager>().UI_fader.img!.Enabled);
    }

    [Fact]
    public void Only_the_first_object_that_asks_to_outlive_its_scene_does()
    {
        Scene("/First: { DontDestroy: {} }");
        Scene("/Second: { DontDestroy: {}, ProjectileSpawnPos: {} }");
        Frames();

        // Single fails if both survive, and the name shows that the newcomer gave way to the
        // object carried over from the earlier scene.
        Assert.Equal("First", Assert.Single(World.FindComponents<DontDestroy>()).Owner.Name);
    }

    [Fact]
    public void An_event_can_click_a_button_and_a_camera_keeps_its_eye_on_a_target()
    {
        Scene("""
            /Model: { at: [5, 0, 0], MoveObjectTo: { obj: . } }
            /Eye: { CameraMovement: { cam: ., target: Model } }
            /Step: { Rect: {}, Button: { onClick: Model > MoveObjectTo.MoveToTransform(Mark) } }
            /Mark: { at: [-5, 0, 0] }
            /Remote: { ButtonActivator: {} }
            """);
        Frames();
        // The eye stands at the origin, so a model at x 5 gives a yaw of 90, and one moved to x -5
        // gives 270.
        Assert.Equal(90, The<CameraMovement>().Owner.Yaw, 0.1f);

        The<ButtonActivator>().ActivateButton(The<Button>());
        Frames();

        Assert.Equal(270, The<CameraMovement>().Owner.Yaw, 0.1f);
    }

    /// <summary>
    /// Only enemy3 is filled, so the empty slots must not cost a spawn. Three children in 12
    /// seconds at a spawnRate of 5 fit spawns near 0, 5 and 10 seconds.
    /// </summary>
    [Theory]
    [InlineData("SpawnMissionNormal", "Mission Normal")]
    [InlineData("SpawnMissionHard", "Mission Hard")]
    [InlineData("SpawnMissionVeryHard", "Mission Very Hard")]
    public void A_spawner_fills_the_pen_of_its_difficulty_however_many_slots_are_empty(string spawner, string pen)
    {
        Scene($"/Pen: {{ tag: {pen}, at: 3 }}\n/Spawner: {{ {spawner}: {{ enemy3: {{ tag: Made }}, spawnRate: 5 }} }}");

        Play(12);

        Assert.Equal([new(3), new(3), new Vector3(3)], World.Find("Pen")!.Children.Select(made => made.Position));
    }

    [Fact]
    public void The_spare_difficulty_setting_starts_easy_and_leaves_the_profile_alone()
    {
        var real = PlayerProfile.missionDifficulty;
        // Read before SetDifficulty, since the setting is static and would otherwise already be
        // Hard.
        var first = PlaceholderDifficultySettingsScript.GetCurrentDifficulty();

        PlaceholderDifficultySettingsScript.SetDifficulty(PlaceholderDifficultySettingsScript.Difficulty.Hard);

        Assert.Equal("Easy Hard", $"{first} {PlaceholderDifficultySettingsScript.GetCurrentDifficulty()}");
        Assert.Equal(real, PlayerProfile.missionDifficulty);
    }

    [Fact]
    public void The_cues_of_an_attack_object_make_its_wielder_chase_and_strike()
    {
        Arena();
        // With thinks: false the chase and the blow come from the cues alone, which reach the thug
        // from the Blade object placed under it.
        var thug = Enemy("thug", thinks: false);
        var cues = new SceneObject("Blade", thug.Owner).Add<ProjectileAnimator>();
        thug.AttackWith(new DamageObject { damage = 7, duration = 3, CollSize = 1, CollZRange = 1, collHeight = 1 });

        cues.Chase(4);
        cues.Check4HitUntil(2);
        PlayUntil(() => Health.CurrentHp < Health.MaxHp, 1.5f);
        cues.StopChase();
        Play(0.1f);

        // A loss of exactly 7 means that one blow landed and the extra tenth of a second brought
        // no second.
        Assert.Equal((Health.MaxHp - 7, 0), (Health.CurrentHp, thug.rb.Velocity.X));
    }

    [Fact]
    public void An_animated_projectile_strikes_on_cue_only_and_pushes_its_parent()
    {
        Arena();
        var carrier = Spawn("""
            at: [0, 1, 0]
            layer: Projectile
            Body: { useGravity: false }
            /Shell:
              SpriteVisual: {}
              ProjectileAnimator: { currentDirection: Left }
              ProjectileBehavior:
                { activation: ANIMATION_CALL, targetLayers: Player, destroyOnHit: false,
                  projectileAttack: { damage: 7, CollSize: 1, CollZRange: 1 } }
            """);
        var cues = The<ProjectileAnimator>();
        // Half a second within reach must do no harm, because ANIMATION_CALL waits for a cue.
        Play(0.5f);
        Assert.Equal(Health.MaxHp, Health.CurrentHp);

        cues.Check4Hit();
        cues.Disappear();
        // Last of the three cues, so that its message is the newest log entry. No enemy carries
        // this projectile, and the cue must log that instead of throwing.
        cues.StopChase();
        Assert.StartsWith("no enemy AI component found on gameObject '", Logged[^1].Text);
        Assert.Equal((Health.MaxHp - 7, false), (Health.CurrentHp, cues.Require<SpriteVisual>().Enabled));

        cues.AddForce(8);
        Play(0.3f);
        // Left is the direction of growing X, hence a positive range for a shell that faces Left.
        Assert.InRange(carrier.Position.X, 0.3f, 1);
    }
}
