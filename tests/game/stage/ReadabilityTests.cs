namespace Scuffle.Tests.Stage;

/// <summary>What keeps a fight easy to follow on the screen.</summary>
public sealed class ReadabilityTests : Enemies.ArenaTest
{
    [Fact]
    public void Nobody_appears_in_the_view_that_a_cornered_fighter_has_past_the_barrier()
    {
        Scene("""
            extends: stage/story
            with: { left: 5, right: -40, next: SparringRing }
            /Room:
              at: [-8, 0, 0]
              FightRoom: { pause: 5 }
              /Wave: { /Late: { extends: enemies/thug, at: [-9, 0, -2] } }
            """);
        Keyboard.Push(Key.Right);
        PlayUntil(() => World.Find("Late") is not null);
        Frames();
        var thug = World.Find("Late")!;
        Assert.True(Sees(new Vector3(-17, 1, -2)));
        Assert.False(Sees(thug.Position));
        PlayUntil(() => Sees(thug.Position), 3);

        static bool Sees(Vector3 place) => Camera.Main!.Sees(Bounds.Around(place, new Vector3(0.3f)));
    }

    [Fact]
    public void An_idle_enemy_does_not_stay_inside_the_fighter()
    {
        Arena();
        var thug = Enemy("thug", x: -0.1f);
        thug.ActiveAIStates.Clear();
        Play(1.5f);
        Assert.InRange(Red.Position.X - thug.Position.X, 0.6f, 1);
    }

    [Theory]
    [InlineData(Key.Up, Key.None)]
    [InlineData(Key.Down, Key.Right)]
    [InlineData(Key.Down, Key.Left)]
    public void The_stride_lies_along_the_way_she_walks(Key key, Key other)
    {
        Arena();
        Keyboard.Push(key);
        Keyboard.Push(other);
        Play(0.25f);
        var (rig, way) = (Red.Owner.GetInChildren<Rig>()!, Red.Require<Body>().Velocity.Normalized());
        var (along, across) = (0f, 0f);
        for (var frame = 0; frame < 24; frame++)
        {
            var before = rig.PositionOf("foot.L") - Red.Position;
            Frames();
            var swing = (rig.PositionOf("foot.L") - Red.Position - before) with { Y = 0 };
            along += MathF.Abs(Vector3.Dot(swing, way));
            across += Vector3.Cross(swing, way).Length();
        }

        Assert.True(across < along / 4, $"{across} across, {along} along");
    }
}
