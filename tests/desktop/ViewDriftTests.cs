/*
 * Checks when ViewDrift lets a blur drawn for one camera view serve for the next, by comparing a
 * fixed view with one that is shifted, turned or zoomed.
 */
using Scuffle.Desktop;

namespace Scuffle.Tests.Desktop;

public sealed class ViewDriftTests
{
    private static readonly Vector3 Street = new(0, 3, -10);

    /// <summary>
    /// Each row but the first changes one thing, so a failure names the kind of movement that was
    /// misjudged. Shifts of up to 0.15 units hold, while a turn of 10 degrees in a field of view of
    /// 32 does not.
    /// </summary>
    [Theory]
    [InlineData("standing still", 0, 0, 0, 0, 32, true)]
    [InlineData("following a walk", 0.03f, 0, 0, 0, 32, true)]
    [InlineData("following a sprint", 0.1f, 0, 0, 0, 32, true)]
    [InlineData("closing in slowly", 0, 0, 0.15f, 0, 32, true)]
    [InlineData("cut further down the street", 8, 0, 0, 0, 32, false)]
    [InlineData("cut to a view from above", 0, 4, 0, 0, 32, false)]
    [InlineData("turned a little", 0, 0, 0, 10, 32, false)]
    [InlineData("turned round", 0, 0, 0, 180, 32, false)]
    [InlineData("zoomed in for a close-up", 0, 0, 0, 0, 20, false)]
    public void A_blur_stands_for_the_next_frame_only_while_the_camera_moves_no_more_than_a_few_of_its_pixels(
        string move, float right, float up, float ahead, float turn, float fieldOfView, bool holds)
    {
        var drawn = new Viewpoint(Street, Quaternion.Identity, 32, 16f / 9);
        var now = new Viewpoint(
            Street + new Vector3(right, up, ahead), Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(turn), 0, 0),
            fieldOfView, 16f / 9);

        Assert.True(ViewDrift.Holds(drawn, now) == holds, move);
    }
}
