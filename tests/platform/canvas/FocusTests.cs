/*
 * Drives the interface by keyboard and joypad and checks where the focus lands and what gets
 * pressed. The tests share the base class's canvas and key helpers; the first two also share the
 * Menu layout. Results are read from the focused object's name, so the names in the YAML are part
 * of the expectations.
 */
namespace Scuffle.Tests.Interface;

public class FocusTests : CanvasTest
{
    /// <summary>
    /// The grid has A, Locked and C in its first row and D and E in its second. C opens the window,
    /// which starts inactive and closes on back.
    /// </summary>
    private const string Menu = """
        /Menu:
          Grid: { columns: 3, cell: [260, 60], gap: 10 }
          /A: { extends: ui/button }
          /Locked: { extends: ui/button, Button: { interactable: false } }
          /C: { extends: ui/button, with: { click: Window > SetActive(true) } }
          /D: { extends: ui/button }
          /E: { extends: ui/button }
        /Window:
          extends: ui/window
          with: { back: Window > SetActive(false) }
          active: false
          /Panel/Inside: { extends: ui/button }
        """;

    /// <summary>
    /// Right from A passes over the disabled button to C. Left and Up from A find nothing and stay.
    /// Once Enter on C has opened the window, arrows cannot leave it, and Escape returns the focus
    /// to C.
    /// </summary>
    [Theory]
    [InlineData("A")]
    [InlineData("C", Key.Right)]
    [InlineData("E", Key.Down, Key.Right)]
    [InlineData("A", Key.Left, Key.Up)]
    [InlineData("Inside", Key.Right, Key.Enter, Key.Left, Key.Up)]
    [InlineData("C", Key.Right, Key.Enter, Key.Escape)]
    public void The_focus_moves_by_sight_stays_in_the_top_modal_and_comes_back(string expected, params Key[] keys)
    {
        Show(Menu);
        // The menus must also work while the game is paused.
        Clock.Scale = 0;
        Tap(keys);
        Assert.Equal(expected, Focused);
    }

    [Fact]
    public void A_joypad_does_what_the_keys_do()
    {
        Show(Menu);
        Joypad.Tilt(Vector2.UnitX);
        Frames();
        // The stick returns to the centre before the button is pressed, so the tilt counts as one
        // step, from A to C.
        Joypad.Tilt(Vector2.Zero);
        Joypad.Tap(PadButton.South);
        Frames(6);
        Assert.Equal("Inside", Focused);

        Joypad.Tap(PadButton.East);
        Frames(6);
        Assert.False(Item("Window").Active);
    }

    [Fact]
    public void A_held_arrow_walks_down_a_list_and_scrolls_it_before_leaving_it()
    {
        var entries = string.Concat(Enumerable.Range(0, 9).Select(i => $"  /Content/Entry{i}: {{ extends: ui/button }}\n"));
        Show("/List:\n  extends: ui/scroll-view\n  Rect: { y: 150 }\n" + entries
            + "/Below: { extends: ui/button, Rect: { y: centre -110 52 } }");
        Keyboard.Push(Key.Down);
        PlayUntil(() => Focused == "Entry8", 2);
        Keyboard.Lift(Key.Down);
        Play(0.5f);
        // A point to press exists only if the last entry has been scrolled into view.
        Assert.NotNull(Pressables.Find("Entry8")?.Point);

        Tap(Key.Down);
        Assert.Equal("Below", Focused);
    }

    [Fact]
    public void Typing_is_filtered_and_limited_and_presses_no_shortcut()
    {
        // The second button's shortcut would hide the field, so the field still being active at
        // the end shows that typing set off no shortcut.
        Show("""
            /Name: { extends: ui/input-field, InputField: { maxLength: 5 } }
            /Tab: { extends: ui/button, with: { click: Name > SetActive(false) }, Rect: { y: top 0 50 },
              Shortcut: { commands: [Next, Back] } }
            """);
        var field = The<InputField>();
        // Returning the null character drops what was typed.
        field.Filter = (_, _, typed) => char.IsLetter(typed) ? typed : '\0';
        var submitted = "";
        field.onSubmit.Add(text => submitted = text);
        Tap(Key.Enter);
        // The backspace removes the x, the filter drops the hyphen, exclamation mark and newline,
        // and the limit of five cuts off the rest: "Redmo".
        Keyboard.Type("Rx\be-d!\nmond");
        Tap(Key.E, Key.Escape, Key.Enter, Key.Enter);
        Assert.Equal(("Redmo", true), (submitted, Item("Name").Active));
    }

    [Fact]
    public void A_language_is_picked_from_the_drop_down_by_keys_and_Esc_picks_nothing()
    {
        Show("/Language: { extends: ui/language-picker }");
        Tap(Key.Enter, Key.Down, Key.Escape);
        // Escape closes the list with the language unchanged and gives the focus back to the
        // picker.
        Assert.Equal(("English", "Language"), (Localisation.Language, Focused));

        Tap(Key.Enter, Key.Down, Key.Enter);
        Assert.Equal(("Portuguese", "PORTUGUÊS"), (Localisation.Language, The<DropDown>().caption.Text));
    }
}
