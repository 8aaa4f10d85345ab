/*
 * Builds small scenes around single pieces of stage decor and checks their timing and order:
 * blasts, lamps, spotlights, picture frames, breaking floors, a model guard and a music switch.
 * Scene sets up the objects from text, The fetches the component under test, and Play or PlayUntil
 * moves the clock. The spotlight and picture tests sample halfway between two changes, so a frame
 * more or less does not matter.
 */
namespace Scuffle.Tests.Combat;

public sealed class DecorTests : GameTest
{
    /// <summary>
    /// The rows differ in their clips: three entries give distant blasts alone, while eight also
    /// bring near ones, which sound the Gong.
    /// </summary>
    [Theory]
    [InlineData("[Hum, Hum, Hum]", false)]
    [InlineData("[Hum, Hum, Hum, Hum, Gong, Gong, Gong, Gong]", true)]
    public void A_near_blast_only_ever_follows_a_distant_one(string clips, bool anyNear)
    {
        Scene($$"""
            /Raid:
              SoundSource: {}
              ExplosionParticle: { shoot: {{clips}}, effectsBackground: Far, effectsForeground: Near }
              /Far: { extends: effects/block, Particles: { autoPlay: false, removeWhenDone: false } }
              /Near: { extends: effects/block, Particles: { autoPlay: false, removeWhenDone: false } }
            """);
        var raid = The<ExplosionParticle>();
        var (far, near) = (raid.effectsBackground[0], raid.effectsForeground[0]);
        var seen = "";
        for (var blast = 0; blast < 30; blast++)
        {
            PlayUntil(() => far.IsPlaying || near.IsPlaying, 120);
            seen += near.IsPlaying ? "N" : "f";
            Assert.Same(Content.Load<SoundClip>(near.IsPlaying ? "Gong" : "Hum"), raid.sons!.clip);
            // Waits for both effects to end, or the next round would count the same blast again.
            PlayUntil(() => !far.IsPlaying && !near.IsPlaying);
        }

        // Each N needs at least one f before it, so ffNfN passes, while NN or an N at the start
        // fails.
        Assert.Matches("^(f+N?)+$", seen);
        Assert.Equal(anyNear, seen.Contains('N'));
    }

    [Fact]
    public void A_failing_lamp_is_dark_for_one_to_two_seconds_and_lit_for_up_to_two()
    {
        Scene("/Lamp: { FlashingLight: { time: 2, Luz: Bulb }, /Bulb: { active: false } }");
        var bulb = The<FlashingLight>().Luz;
        for (var flash = 0; flash < 20; flash++)
        {
            var darkSince = Clock.Now;
            PlayUntil(() => bulb.Active, 2.1f);
            // The bounds 0.99 and 2.1 leave room for the frame in which a change is noticed,
            // around the real 1 and 2 seconds.
            Assert.InRange(Clock.Now - darkSince, 0.99f, 2.1f);
            PlayUntil(() => !bulb.Active, 2.1f);
        }
    }

    [Fact]
    public void Spotlights_start_alike_and_then_take_the_colours_in_turn()
    {
        Scene("""
            /Rig:
              Holofotes: { colors: [ff0000, 00ff00, 0000ff], lights: [A, B] }
              /A: { LightBeam: {} }
              /B: { LightBeam: {} }
            """);
        // Both beams begin red, and each later step deals the next colours across them: G and B,
        // then R and G. A beam therefore moves on by two colours from the second step, not by one.
        foreach (var (seconds, expected) in new[] { (0.5f, "RR"), (1, "GB"), (1, "RG") })
        {
            Play(seconds);
            Assert.Equal(expected, string.Concat(The<Holofotes>().lights.Select(beam =>
                beam.colour switch { { G: > 0.8f } => 'G', { B: > 0.8f } => 'B', { R: > 0.8f } => 'R', _ => '?' })));
        }
    }

    [Fact]
    public void A_picture_frame_starts_blank_and_goes_round()
    {
        Scene("/Frame: { SpriteVisual: {}, ImagemDigital: { time: 1, sprite: ., fotos: [portraits/red, portraits/thug] } }");
        var frame = The<ImagemDigital>();
        Play(0.5f);
        // Nothing is shown during the first second; then come photo 0, photo 1 and, past the end
        // of the list, photo 0 again.
        foreach (var expected in new[] { null, frame.fotos[0], frame.fotos[1], frame.fotos[0] })
        {
            Assert.Same(expected, frame.sprite.picture);
            Play(1);
        }
    }

    [Theory]
    [InlineData("ABCD")]
    [InlineData("AB")]
    public void A_floor_breaks_layer_by_layer_and_no_further(string names)
    {
        Scene($$"""
            /Floor: { /A: {}, /B: {}, /C: {}, /D: {},
              DestroyParticle: { ParticleFloors: [{{string.Join(", ", names.ToCharArray())}}] } }
            """);
        // Just one of the listed layers is present at a time. With AB the checks expect A, B and
        // twice nothing, so calls of Destroi after the last layer must neither throw nor bring one
        // back.
        foreach (var expected in names.Select(name => $"{name}").Concat(["", ""]))
        {
            Frames();
            Assert.Equal(expected, string.Concat(names.Where(name => World.Find($"{name}") is not null)));
            The<DestroyParticle>().Destroi();
        }
    }

    [Fact]
    public void Decor_with_empty_lists_does_nothing()
    {
        Scene("""
            /Silent: { ExplosionParticle: {} }
            /Unseen: { SoundSource: {}, ExplosionParticle: { shoot: Hum } }
            /Spot: { LightBeam: { colour: white }, Holofotes: { lights: . } }
            /Frame: { SpriteVisual: {}, ImagemDigital: { time: 1, sprite: . } }
            """);
        // Ten seconds give the timers a chance to reach into their empty lists; the white beam and
        // the missing picture show that nothing was changed.
        Play(10);
        Assert.Equal(Colour.White, The<LightBeam>().colour);
        Assert.Null(The<SpriteVisual>().picture);
    }

    [Fact]
    public void A_hidden_model_comes_back_only_while_its_mind_is_off()
    {
        Scene("/Thug: { extends: enemies/thug, SkinnedMeshActiveTest: { rend: Model, enemyAI: . } }");
        var guard = The<SkinnedMeshActiveTest>();
        guard.rend.Enabled = false;
        // Two frames pass with the AI enabled and the model stays hidden. Disabling the AI then
        // brings it back within a frame.
        Frames(2);
        Assert.False(guard.rend.Enabled);
        guard.enemyAI.Enabled = false;
        Frames();
        Assert.True(guard.rend.Enabled);
    }

    [Fact]
    public void The_music_changes_with_the_first_aura_only()
    {
        Scene("""
            /Aura: { active: false }
            /Calm: { SoundSource: { clip: Hum, loop: true, playOnEnable: true } }
            /Charged: { SoundSource: { clip: Rain, loop: true, playOnEnable: true } }
            /Switch: { Audiostage5: { bossLightining: Aura, ad1: Calm, ad2: Charged } }
            """);
        var music = The<Audiostage5>();
        // The aura goes on, off and on again. In the third step the charged track plays on without
        // it, so the switch works in one direction.
        foreach (var (aura, charged) in new[] { (false, false), (true, true), (false, true), (true, true) })
        {
            music.bossLightining!.SetActive(aura);
            Play(0.5f);
            Assert.Equal((!charged, charged), (music.ad1.IsPlaying, music.ad2.IsPlaying));
        }

        // Three charged steps of 0.5 seconds make 1.5, which shows that the second aura did not
        // start the track afresh.
        Assert.Equal(1.5f, music.ad2.Time, 0.1f);
    }
}
