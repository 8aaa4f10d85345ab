/*
 * Checks that the menus can be used with a joypad alone. For each named screen, WalkAbout follows
 * the direction pad from control to control, and whatever can be pressed and focused but was not
 * reached is reported by its path. The remaining tests go through the shop and the name entry with
 * Tap, which presses one button after another.
 */
using System.Text.RegularExpressions;
using Scuffle.Tools;

namespace Scuffle.Tests.UI;

public class JoypadTests : MainScreenTest
{
    /// <summary>
    /// "Enter" is found anywhere in a label, but the short names only when they are the whole
    /// label. Otherwise each letter in the set would match ordinary words.
    /// </summary>
    private const string KeyNames = "Enter|^(Esc|Shift|Space|[QWEASDZXC])$";

    public static TheoryData<string> Screens => [.. NamedScreens.Names];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_joypad_reaches_every_control_and_is_not_told_about_keys(string screen)
    {
        NamedScreens.Open(screen, Session);
        Play(0.5f);
        // A pad button has to be used before the labels are read, so that the game can change its
        // hints from keys to buttons.
        Tap(PadButton.Select);
        Assert.DoesNotContain(World.FindComponents<Label>(), label => Regex.IsMatch(label.Text, KeyNames));

        // Collected before the walk, while the screen is as it opened. OfType also drops the
        // targets that have no Control.
        var controls = Pressables.Now().Select(pressable => pressable.Target.Get<Control>()).OfType<Control>()
            .Where(control => control.focusable).ToList();
        Assert.Empty(controls.Except(WalkAbout()).Select(control => control.Owner.Path));
    }

    [Fact]
    public void A_joypad_opens_the_shop_and_leaves_it()
    {
        Arrive();
        Tap(PadButton.Down, PadButton.South);
        PlayUntil(() => Hub.IsShowing(StorePanel.Store));
        Tap(PadButton.East);
        PlayUntil(() => Hub.IsShowing("Home"));
    }

    [Fact]
    public void A_joypad_spells_a_name()
    {
        Arrive("Settings", "Rename");
        Tap(PadButton.South, PadButton.Down, PadButton.Right, PadButton.Down, PadButton.Right, PadButton.Right, PadButton.Left);
        Tap(PadButton.Right, PadButton.Up, PadButton.Up, PadButton.South);
        // Read straight after the last press, so the name must be stored without leaving the
        // screen.
        Assert.Equal("ABB9", PlayerProfile.username);
    }

    private static void Tap(params PadButton[] buttons)
    {
        // Press and release fall in separate frames, so the same button twice in a row counts as
        // two presses.
        foreach (var button in buttons)
        {
            Joypad.Push(button);
            Frames();
            Joypad.Lift(button);
            Frames(2);
        }
    }

    /// <summary>Every control that the direction pad leads to, from wherever the focus starts.</summary>
    private static List<Control> WalkAbout()
    {
        Tap(PadButton.Down);
        List<Control> reached = Focus.Current is { } first ? [first] : [];
        // The list grows while it is walked, so controls found on the way are explored in their
        // turn. The loop ends when no direction leads to anything new.
        for (var i = 0; i < reached.Count; i++)
        {
            foreach (var way in (PadButton[])[PadButton.Left, PadButton.Right, PadButton.Up, PadButton.Down])
            {
                // The previous tap may have moved the focus, so each direction starts again from
                // the same control.
                reached[i].Select();
                Tap(way);
                // Union leaves out known controls and adds new ones at the end, so the index i
                // stays valid.
                reached = [.. reached.Union([Focus.Current!])];
            }
        }

        return reached;
    }
}
