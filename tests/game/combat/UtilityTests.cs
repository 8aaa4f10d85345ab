/*
 * Covers small helpers that stand apart from the fighting: name lookup, dropping objects to the
 * ground, animator state kept across a switch-off, floating texts and the frame rate counter. Each
 * test spawns what it needs, so they share no state beyond the world from GameTest. Several depend
 * on exactly how many frames pass, or on none passing at all, between making an object and
 * checking it.
 */
namespace Scuffle.Tests.Combat;

public sealed class UtilityTests : GameTest
{
    [Theory]
    [InlineData("HANDRIGHT", TransformUtils.StringMatch.Exact, true)]
    [InlineData("hand", TransformUtils.StringMatch.Exact, false)]
    [InlineData("hand", TransformUtils.StringMatch.Leading, true)]
    [InlineData("right", TransformUtils.StringMatch.Leading, false)]
    [InlineData("right", TransformUtils.StringMatch.Partial, true)]
    public void Objects_are_found_by_name_whatever_the_case(string name, TransformUtils.StringMatch match, bool found) =>
        Assert.Equal(found, TransformUtils.GetTransformWithName(Spawn("/Arm: { /HandRight: {} }"), name, match).Exists());

    /// <summary>
    /// The floor's top is at -0.5 + 0.5 = 0 and the shelf's at 1.5 + 0.5 = 2, and 0.25 is added to
    /// either. The shelf has no Ground tag, so asking for the tag lets the object pass through it
    /// to 0.25 instead of resting at 2.25.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f)]
    [InlineData(false, 2.25f)]
    public void A_dropped_object_settles_on_the_first_ground_it_accepts(bool onlyTagged, float height)
    {
        Scene("""
            /Floor: { tag: Ground, layer: Environment, at: [0, -0.5, 0], BoxCollider: { size: 1 } }
            /Shelf: { layer: Environment, at: [0, 1.5, 0], BoxCollider: { size: 1 } }
            """);
        var dropped = Spawn($"{{ at: [0, 5, 0], FallToGround: {{ lookForGroundTag: {onlyTagged}, targetLayers: Environment, "
            + $"raycastDistance: 9, heightOffset: 0.25 }} }}");
        Assert.Equal(height, dropped.Position.Y, 0.01f);
    }

    [Fact]
    public void A_preserved_animator_carries_on_where_it_was_switched_off()
    {
        var animator = Spawn("{ Animator: { graph: person }, PreserveAnimatorOnDisable: {} }").Require<Animator>();
        animator.SetFloat("MovementSpeed", 0.3f);
        animator.SetTrigger("Talk");
        Play(0.5f);
        // Read just before the switch-off with no frame in between, so the time must match
        // exactly; an animator that restarted would lose the state, the time and the parameter.
        var time = animator.NormalisedTime;
        animator.Owner.SetActive(false);
        animator.Owner.SetActive(true);
        Assert.Equal(("talk", time, 0.3f), (animator.StateName, animator.NormalisedTime, animator.GetFloat("MovementSpeed")));
    }

    [Fact]
    public void A_floating_text_lives_three_seconds_unless_it_is_given_a_time()
    {
        // An unknown style still yields a text, which is then given its own shorter time. The
        // plain one is there at 2.9 seconds and gone at 3.1.
        var (plain, brief) = (FloatingTextGenerator.CreateFloatingText("1", "Damage"),
            FloatingTextGenerator.CreateFloatingText("2", "Unknown"));
        brief.SetDestroyTime(0.5f);
        Play(2.9f);
        Assert.Equal((true, false), (plain.Exists(), brief.Exists()));
        Play(0.2f);
        Assert.False(plain.Exists());
    }

    [Theory]
    [InlineData("Damage", 1.4f, 1)]
    [InlineData("ScoreGain", 0.3f, 0)]
    public void A_floating_text_starts_its_animation_in_the_frame_it_is_made(string style, float scale, float opacity)
    {
        // No frame runs before the checks, so the first pose has to be applied during creation;
        // otherwise the text would be drawn once at the wrong size or opacity.
        var text = FloatingTextGenerator.CreateFloatingText("10", style).textMesh;
        Assert.Equal(scale, text.Owner.LocalScale.X, 0.01f);
        Assert.Equal(opacity, text.colour.A, 0.01f);
    }

    [Fact]
    public void Floating_texts_stand_where_their_makers_put_them_however_close()
    {
        // A rage burst's three bonuses, and a kill's score beside its damage number.
        float[] heights = [1.8f, 1.5f, 1.2f, 1.9f, 1.5f];
        // Two of the heights are equal and the texts share X and Z, so any spreading of crowded
        // texts would show as a changed height.
        foreach (var height in heights)
        {
            FloatingTextGenerator.Show("+1", "StatsGainGradientGreen", new Vector3(0, height, 0), 1);
        }

        Assert.Equal(heights, World.FindComponents<FloatingText>().Select(text => text.Position.Y));
    }

    [Theory]
    [InlineData(true, "FPS:30")]
    [InlineData(false, null)]
    public void The_frame_rate_shows_only_when_the_settings_ask(bool asked, string? shown)
    {
        // The right side is evaluated before assignment, so the shipped value is saved as the new
        // one goes in. It is put back after the first frames, so the change does not outlive the
        // setup.
        var settings = GameSettings.Load()!;
        (var shipped, settings.showFPSCounter) = (settings.showFPSCounter, asked);
        Content.Prefab("UIKestrel").Copy();
        Frames();
        settings.showFPSCounter = shipped;
        // One picture is counted for every two frames, so the counter must go by pictures shown,
        // not by game steps.
        for (; Screen.PicturesShown < 40; Screen.PicturesShown++)
        {
            Frames(2);
        }
        // With the setting off there is no counter to find, and the null-conditional turns that
        // into the expected null.
        Assert.Equal(shown, World.FindComponent<FPSCounter>()?.text.Text);
    }
}
