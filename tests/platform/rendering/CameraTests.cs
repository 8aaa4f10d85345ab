/*
 * Checks a camera's projection, its culling and the choice of the main camera. The shared camera
 * stands at z = 10.5 and looks towards negative z, which puts negative x on the right of the
 * picture.
 */
namespace Scuffle.Tests.Rendering;

public sealed class CameraTests : GameTest
{
    private static Camera GameCamera() => Spawn("{ at: [0, 3.6, 10.5], turn: [14, 180, 0], Camera: {} }").Require<Camera>();

    [Fact]
    public void An_object_at_negative_x_draws_on_the_right()
    {
        var camera = GameCamera();
        var point = new Vector3(-3, 2, 0);

        var clip = Vector4.Transform(point, camera.DrawView.ViewProjection);
        // Dividing by W gives -1 to 1, and halving and shifting gives the viewport's 0 to 1, with
        // y growing upwards.
        var drawn = clip.AsVector2() / clip.W / 2 + new Vector2(0.5f);

        Assert.True(drawn is { X: > 0.6f, Y: > 0.5f });
        Assert.True(Vector2.Distance(drawn, camera.WorldToViewport(point).AsVector2()) < 1e-4f);
        Assert.True(Vector3.Distance(point, camera.ViewportToWorld(camera.WorldToViewport(point))) < 1e-3f);
    }

    /// <summary>
    /// The view widens with distance: x = 6.8 is out of sight at z = 0 but in sight at z = -6. A
    /// box at z = 14 is behind the camera.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(-5.8f, 0, true)]
    [InlineData(-6.8f, 0, false)]
    [InlineData(6.8f, 0, false)]
    [InlineData(6.8f, -6, true)]
    [InlineData(0, 14, false)]
    [InlineData(0, -500, false)]
    public void A_box_is_seen_while_any_of_it_is_in_view(float x, float z, bool seen) =>
        Assert.Equal(seen, GameCamera().Sees(Bounds.Around(new Vector3(x, 1, z), new Vector3(0.5f))));

    [Fact]
    public void The_main_camera_is_the_tagged_one_and_never_one_that_is_off_or_films_a_picture()
    {
        Scene("""
            /Monitor: { Camera: { target: {} } }
            /Plain: { Camera: {} }
            /Tagged: { tag: MainCamera, Camera: {} }
            """);
        Assert.Equal("Tagged", Camera.Main!.Owner.Name);

        // With the tagged camera off, Main must fall to Plain and pass over Monitor, which has a
        // target.
        Camera.Main.Owner.SetActive(false);
        Assert.Equal("Plain", Camera.Main!.Owner.Name);
    }
}
