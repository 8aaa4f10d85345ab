/*
 * Checks the life of particle effects: playing, stopping, following, removal and drawing on a
 * canvas. Tests spawn an effect, let time pass with Play or Frames, and judge it by the sprites
 * that Sight finds. Calling Play on the effect starts it, while the test's own Play only advances
 * time.
 */
namespace Scuffle.Tests.Rendering;

public sealed class ParticleTests : GameTest
{
    private const string Stream = "Particles: { loop: true, layers: [{ rate: 20, life: 0.5 }] }";

    [Fact]
    public void A_stopped_loop_lets_its_particles_die_out_and_can_play_again()
    {
        var effect = Spawn(Stream).Require<Particles>();
        Play(2);
        Assert.True(effect.IsPlaying);

        effect.Stop();
        Play(0.2f);
        Assert.False(effect.IsPlaying);
        // After 0.2 seconds, the particles with up to 0.3 seconds left remain: 20 a second times
        // 0.3 is 6. The next 0.4 seconds outlast their life of 0.5.
        Assert.InRange(Sight.Sprites().Count, 5, 7);

        Play(0.4f);
        Assert.Empty(Sight.Sprites());

        effect.Play();
        Assert.NotEmpty(Sight.Sprites());
    }

    [Fact]
    public void An_effect_stopped_as_it_appears_never_shows_nor_do_its_children_and_it_stays_for_a_later_play()
    {
        var item = Spawn("{ extends: effects/hit, /Group: { /Inner: { extends: effects/block } } }");

        // Stopped before any frame has run. Inner sits below a plain Group, so both stopping and
        // playing must reach past objects that have no particles.
        item.Require<Particles>().Stop();
        Assert.Empty(Sight.Sprites());
        Play(2);
        Assert.True(item.Exists());

        item.Require<Particles>().Play();
        Assert.True(item.Child("Group/Inner")!.Require<Particles>().IsPlaying);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, -3)]
    public void Particles_stay_where_they_were_let_out_unless_they_follow(bool follow, float oldestX)
    {
        var item = Spawn($"Particles: {{ loop: true, layers: [{{ rate: 20, life: 1, follow: {follow} }}] }}");
        for (var frame = 0; frame < 30; frame++)
        {
            Sight.Look();
            Frames();
            item.Position -= new Vector3(0.1f, 0, 0);
        }

        // Thirty steps of 0.1 end at x = -3. The first sprite is the oldest; the last was let out
        // at most three frames ago, hence the tolerance of 0.31.
        Assert.Equal(oldestX, Sight.Sprites()[0].X, 0.01f);
        Assert.Equal(-3, Sight.Sprites()[^1].X, 0.31f);
    }

    [Fact]
    public void Every_stock_effect_shows_without_using_the_dice_and_then_loops_or_removes_itself()
    {
        Dice.Seed(7);
        // The number the dice give when left alone. After reseeding, the same number must come at
        // the end, which fails if any effect drew from them.
        var undisturbed = Dice.Range(0, int.MaxValue);
        Dice.Seed(7);

        foreach (var name in Content.PrefabNames.Where(IsStockEffect))
        {
            var item = Content.Prefab(name).Copy();
            var particles = item.Require<Particles>();
            if (!particles.autoPlay)
            {
                particles.Play();
            }

            var loops = particles.loop;
            // A loop gets time to fill up, while a single burst is looked at early, before it can
            // be over.
            Play(loops ? 1 : 0.05f);
            Assert.True(Sight.Sprites() is { Count: > 0 } seen && seen.TrueForAll(place => float.IsFinite(place.Length())), name);

            Play(3);
            Assert.True(loops == item.Exists(), name);
            // Clears the scene, so that the next effect's sprites are not mixed with this one's.
            item.Destroy();
            Frames();
        }

        Assert.Equal(undisturbed, Dice.Range(0, int.MaxValue));
    }

    [Fact]
    public void On_a_canvas_an_effect_appears_round_its_rectangle()
    {
        var particles = Spawn("Particles: { layers: { count: 1, life: 1 } }").Require<Particles>();
        Frames(2);
        var list = new DrawList();

        particles.DescribeOnCanvas(list, Matrix3x2.CreateTranslation(320, 540));

        var corners = list.Sprites(SpriteLayer.Air).Vertices;
        var seen = list.View.WorldToViewport((corners[0].Position + corners[2].Position) / 2);
        // 320 / 1280 is 0.25 and 540 / 720 is 0.75.
        Assert.Equal(0.25f, seen.X, 0.01f);
        Assert.Equal(0.75f, seen.Y, 0.01f);
    }

    private static bool IsStockEffect(string name) =>
        Path.GetDirectoryName(name) == "effects"
            && Content.ReadFile("prefabs/" + name).Map["extends"]?.Text is "effects/once" or "effects/looping";
}
