/*
 * Walks Red in a given direction and measures whether her left foot swings along that way and not
 * across it.
 */
namespace Scuffle.Tests.Stage;

/// <summary>What keeps a fight easy to follow on the screen.</summary>
public sealed class ReadabilityTests : Enemies.ArenaTest
{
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
            // Red's own travel is subtracted and lift dropped, leaving the foot's level swing.
            // Absolute values keep forward and backward swings from cancelling; a swing 45 degrees
            // off would make both sums equal.
            var swing = (rig.PositionOf("foot.L") - Red.Position - before) with { Y = 0 };
            along += MathF.Abs(Vector3.Dot(swing, way));
            across += Vector3.Cross(swing, way).Length();
        }

        Assert.True(across < along / 4, $"{across} across, {along} along");
    }
}
