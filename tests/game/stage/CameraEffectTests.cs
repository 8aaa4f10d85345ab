/*
 * Checks the effects that take over the view or the clock: shakes, slow motion, the zoom and the
 * victory close-up. Each test starts a fight, triggers one effect and samples its state at chosen
 * moments. Several of them write to Clock.Scale or to the main camera's culling mask, which are
 * shared, so handing these back properly is a large part of what is tested.
 */
using Scuffle.Tests.Combat;

namespace Scuffle.Tests.Stage;

public sealed class CameraEffectTests : FighterTest
{
    private static ZoomCamera Zoom => ZoomCamera.currentZoomCamera!;

    [Fact]
    public void For_a_moment_only_a_heavier_shake_replaces_the_running_one()
    {
        Start();
        string After(float intensity)
        {
            Shakes.ByIntensity(intensity);
            return CameraShaker.Shared!.Playing!.name;
        }
        // The weakest shake can't replace Fall, but the far heavier Blast can. After 0.2 seconds
        // the same weak call does get through, as Blow.
        Assert.Equal(["Fall", "Fall", "Blast"], [After(1.7f), After(0), After(99)]);
        Play(0.2f);
        Assert.Equal("Blow", After(0));
    }

    [Fact]
    public void A_camera_with_curves_shakes_along_them_and_comes_to_rest()
    {
        Start("/Camera/View: { CamShake: { camShakeY: 1, multiplier: 2 } }");
        Shakes.Play(0.1f, 0);
        // The offset is 0.1 x 1 x 2 = 0.2. The shared shaker stays idle because this camera moves
        // along its own curves.
        Assert.Equal((0.2f, null), (Camera.Main!.Owner.LocalPosition.Y, CameraShaker.Shared!.Playing));
        Play(0.3f);
        Assert.Equal(Vector3.Zero, Camera.Main.Owner.LocalPosition);
    }

    [Fact]
    public void The_ground_rumbles_in_bursts_every_few_seconds()
    {
        Start("/Quake: { ShakeStage5: { Time: 6 }, ForceCameraShake: { shakeName: Blow, interval: 0.5, times: 3 } }");
        Play(3.6f);
        Assert.Null(CameraShaker.Shared!.Playing);

        for (var burst = 0; burst < 2; burst++)
        {
            PlayUntil(() => The<ForceCameraShake>().shaking, 4.6f);
            var began = Clock.Now;
            Assert.Equal("Blow", CameraShaker.Shared.Playing!.name);
            PlayUntil(() => !The<ForceCameraShake>().shaking);
            // Three shakes at intervals of 0.5 make a burst of 1.5 seconds.
            Assert.Equal(1.5f, Clock.Now - began, 0.1f);
        }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Slow_motion_runs_from_its_last_start_in_real_time_and_leaves_a_pause_alone(bool paused, float scale)
    {
        Start();
        The<CamSlowMotionDelay>().StartSlowMotionDelay(1);
        Play(0.5f);
        The<CamSlowMotionDelay>().StartSlowMotionDelay(1);
        // By now 1.4 seconds have passed since the first start but 0.9 since the second, so the
        // slow motion still holds. The next 0.2 take it past its one second.
        Play(0.9f);
        Assert.Equal(0.2f, Clock.Scale);
        // In the paused case the end of the slow motion must not set the clock running again.
        Clock.Scale = paused ? 0 : Clock.Scale;
        Play(0.2f);
        Assert.Equal(scale, Clock.Scale);
    }

    [Fact]
    public void A_zoom_takes_the_view_holds_while_time_stands_still_and_hands_back()
    {
        Start();
        Zoom.Zoom(Red.Owner, 0.5f, 1, 0.1f, leftToRight: false, null);
        Play(0.6f);
        // An empty culling mask means that the main camera draws nothing while the zoom camera has
        // the view.
        Assert.Equal((0.1f, default), (Clock.Scale, Camera.Main!.cullingMask));
        Assert.True(Zoom.Position.X < -1.5f);

        // As a tutorial panel or a dialogue stops it, with no pause menu.
        Clock.Scale = 0;
        Play(5);
        Clock.Scale = 1;
        // Leaving out the halt, 1.4 seconds of the zoom have run, just short of 0.5 + 1. It must
        // also have put its own 0.1 back over the scale of 1 set above.
        Play(0.8f);
        Assert.Equal((true, 0.1f), (Zoom.zooming, Clock.Scale));
        Play(0.5f);
        Assert.Equal((false, 1, LayerMask.All), (Zoom.zooming, Clock.Scale, Camera.Main.cullingMask));

        // Fakes a zoom camera left on with the main view blank and no zoom running; one frame has
        // to put both right.
        Zoom.Require<Camera>().Enabled = true;
        Camera.Main.cullingMask = default;
        Frames();
        Assert.Equal((false, LayerMask.All), (Zoom.Require<Camera>().Enabled, Camera.Main.cullingMask));
    }

    [Fact]
    public void The_victory_close_up_holds_until_it_is_stopped()
    {
        Start();
        The<PlayerSpawnPoint>().VictoryAct(0.5f);
        // Holding a direction for five seconds must not break the fighter out of the victory pose.
        Hold(5, Key.Left);
        Assert.Equal(("victory", true), (Clip, Zoom.zooming));
        The<PlayerSpawnPoint>().ForceStopZoomCamera();
        Assert.False(Zoom.Require<Camera>().Enabled);
    }
}
