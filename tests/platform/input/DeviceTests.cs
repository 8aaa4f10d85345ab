/*
 * Checks that keyboard, joypad and pointer input is settled once a frame. Events sent between
 * frames show only after Frames has run, so the tests send, step and then read.
 */
namespace Scuffle.Tests.Input;

public class DeviceTests : GameTest
{
    [Fact]
    public void A_tap_between_two_frames_is_held_for_exactly_one()
    {
        // The key goes down and up before any frame sees it, yet the first frame must report it
        // and the second must not.
        Keyboard.Tap(Key.Z);
        Assert.False(Keyboard.Held(Key.Z));
        var seen = new List<(bool Pressed, bool Held)>();
        for (var frame = 0; frame < 3; frame++)
        {
            Frames();
            seen.Add((Keyboard.Pressed(Key.Z), Keyboard.Held(Key.Z)));
        }

        Assert.Equal([(true, true), (false, false), (false, false)], seen);
    }

    [Fact]
    public void A_button_that_is_reported_down_on_every_frame_is_pressed_once()
    {
        var presses = 0;
        for (var frame = 0; frame < 5; frame++)
        {
            Joypad.Set(PadButton.South, true);
            Frames();
            presses += Joypad.Pressed(PadButton.South) ? 1 : 0;
        }

        Assert.Equal((1, true), (presses, Devices.JoypadInUse));
    }

    [Fact]
    public void Losing_the_window_lets_go_of_everything()
    {
        Keyboard.Push(Key.Left);
        Joypad.Tilt(new Vector2(3, 0));
        Pointers.Push(Vector2.One, id: 4);
        Frames();
        // A tilt of 3 reads as 1, since the stick is limited to unit length.
        Assert.Equal((Vector2.UnitX, 1), (Joypad.Stick, Pointers.DownCount));

        Devices.ReleaseAll();
        Frames();
        Assert.Equal((false, Vector2.Zero, 0), (Keyboard.Held(Key.Left), Joypad.Stick, Pointers.DownCount));
    }
}
