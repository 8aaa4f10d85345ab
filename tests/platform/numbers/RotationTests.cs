/*
 * Checks that directions and angles turn into rotations and back without drift, using plain maths
 * and no scene.
 */
namespace Scuffle.Tests.Numbers;

public sealed class RotationTests
{
    /// <summary>
    /// In the last row the yaw is a hair below zero; adding 360 would round to 360 itself, where 0
    /// is expected.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, 270f)]
    [InlineData(-1e-7f, 1f, 0f)]
    public void Yaw_reads_back_exactly_and_within_a_full_turn(float x, float z, float yaw) =>
        Assert.Equal(new Vector3(0f, yaw, 0f), Maths.LookRotation(new Vector3(x, 0f, z)).ToEuler());

    [Fact]
    public void Angles_survive_a_round_trip() =>
        Assert.Equal(new Vector3(20f, 250f, 330f), Maths.Euler(20f, -110f, -30f).ToEuler());

    [Fact]
    public void Turning_to_the_opposite_direction_stays_level_and_arrives()
    {
        // Opposite directions leave the turning plane open, so either side will do, hence Abs. The
        // second turn offers 91 degrees for the 90 left and must not overshoot.
        var halfway = Maths.RotateTowards(Vector3.UnitZ, -Vector3.UnitZ, 90f);
        Assert.Equal(1f, MathF.Abs(halfway.X), 4);
        Assert.Equal(-1f, Maths.RotateTowards(halfway, -Vector3.UnitZ, 91f).Z, 4);
    }
}
