/*
 * Checks how presses, drags and swipes are handed to the objects on the canvas. A test shows its
 * layout, calls Listen to record the events of named objects, moves the simulated fingers and then
 * compares the record or the state of a control. Listen has to follow Show, since it looks the
 * objects up on the canvas.
 */
namespace Scuffle.Tests.Interface;

public class PointerTests : CanvasTest
{
    private static readonly Vector2 Middle = new(640, 360);

    /// <summary>
    /// Events in the order they came, as "Left down"; xUnit makes a new instance for each test, so
    /// the list starts empty.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void Each_finger_stays_with_what_it_pressed_and_only_a_release_on_it_clicks()
    {
        Show("/Left: { Rect: { x: 0%..50% }, PointerEvents: {} }\n/Right: { Rect: { x: 50%..100% }, PointerEvents: {} }");
        Listen("Left", "Right");
        Pointers.Push(Centre("Left"), id: 1);
        Pointers.Push(Centre("Right"), id: 2);
        // Finger 1 lifts over Right but had pressed Left, so Left gets the release and no click.
        Pointers.Lift(Centre("Right"), id: 1);
        Pointers.Lift(Centre("Right"), id: 2);
        Pointers.Push(Centre("Left"));
        // Releasing all devices ends the press on Left without a click, although the finger had
        // not moved.
        Devices.ReleaseAll();
        Frames();
        Assert.Equal("Left down, Right down, Left up, Right up, Right click, Left down, Left up", string.Join(", ", heard));
    }

    /// <summary>
    /// An image blocks only when it is solid, even if it is transparent. A modal blocks the whole
    /// screen though it is 1 unit wide, unless its group lets clicks through. The mask cuts its
    /// wide child down to a strip at the left. The first triangle contains the middle of the
    /// screen; the second has it within its bounds but outside its slanted side.
    /// </summary>
    [Theory]
    [InlineData("Image: {}", true)]
    [InlineData("Image: { colour: clear, solid: true }", false)]
    [InlineData("Rect: { x: left 0 1 }, Modal: {}", false)]
    [InlineData("Modal: {}, Group: { blocks: false }", true)]
    [InlineData("Rect: { x: left 0 9 }, Mask: {}, /Wide: { Rect: { x: 9000 }, Image: { solid: true } }", true)]
    [InlineData("Button: {}, Rect: {}, Polygon: { points: [[-9, -9], [9, -9], [0, 9]] }, PolygonRaycastTarget: {}", false)]
    [InlineData("Button: {}, Rect: {}, Polygon: { points: [[-9, 9], [9, 9], [9, -5]] }, PolygonRaycastTarget: {}", true)]
    public void What_lies_on_top_decides_whether_a_click_gets_through(string cover, bool through)
    {
        Show($"/Under: {{ Rect: {{ x: 4, y: 4 }}, PointerEvents: {{}} }}\n/Cover: {{ {cover} }}");
        Listen("Under");
        // The lookup used by other tests must agree with what a real click at that point does.
        Assert.Equal(through, Pressables.Find("Under") is not null);
        Click(Middle);
        Assert.Equal(through, heard.Contains("Under click"));
    }

    [Fact]
    public void Dragging_a_list_by_an_entry_scrolls_it_and_clicks_nothing()
    {
        Show("""
            /List:
              extends: ui/scroll-view
              Rect: { y: 200 }
              /Content/First: { Rect: { y: 400 }, PointerEvents: {} }
              /Content/Last: { Rect: { y: 100 }, PointerEvents: {} }
            """);
        Listen("First", "Last");
        Pointers.Push(Middle);
        // The finger stays within First, which is 400 tall, so it is the drag and not the place of
        // release that prevents the click.
        Pointers.Move(Middle + new Vector2(0, 60));
        Play(0.5f);
        Pointers.Lift(Middle + new Vector2(0, 60));
        Frames();
        Assert.Equal(["First down", "First up"], heard);
        Assert.Equal(60, The<ScrollView>().Scrolled, 0.5f);

        // Last begins 400 down in a list that shows 200, so the click is tried again until it
        // succeeds.
        PlayUntil(() => Pressables.Click("Last"));
        Frames();
        Assert.Contains("Last click", heard);
    }

    [Fact]
    public void A_swipe_turns_one_page_and_never_past_the_last()
    {
        Show("/Book: { Mask: {}, PagedView: {}, /One: {}, /Two: {} }");
        for (var swipes = 0; swipes < 2; swipes++)
        {
            Pointers.Push(Middle);
            Pointers.Move(Middle - new Vector2(300, 0));
            Pointers.Lift(Middle - new Vector2(300, 0));
            Play(1);
            // The first swipe goes to page 1, the last of the two; the second swipe must spring
            // back to it.
            Assert.Equal((1, Middle), (The<PagedView>().Page, Centre("Two")));
        }
    }

    [Fact]
    public void Tabs_keep_one_chosen_and_a_slider_follows_the_finger_within_its_range()
    {
        Show("""
            /Tabs: { Row: {}, ToggleGroup: {}, /A: { extends: ui/tab, Toggle: { isOn: true } }, /B: { extends: ui/tab } }
            /Slider: { extends: ui/slider }
            """);
        Click(Centre("B"));
        // A second click on the chosen tab must not switch it off.
        Click(Centre("B"));
        Assert.Equal((false, true), (Item("A").Require<Toggle>().IsOn, Item("B").Require<Toggle>().IsOn));

        Pointers.Push(Centre("Slider"));
        Frames();
        Assert.Equal(0.5f, The<Slider>().Value);
        Pointers.Move(new Vector2(5000, 0));
        Frames();
        Assert.Equal(1, The<Slider>().bar!.fill);

        Pointers.Lift(new Vector2(5000, 0));
        The<Slider>().Select();
        // Right at the upper end has to leave the value at 1, after which two steps of 0.1 give
        // 0.8. Going past the end would give 0.9.
        Tap(Key.Right, Key.Left, Key.Left);
        Assert.Equal(0.8f, The<Slider>().Value);
    }

    private void Listen(params string[] names)
    {
        foreach (var name in names)
        {
            var events = Item(name).Require<PointerEvents>();
            events.onDown.Add(() => heard.Add($"{name} down"));
            events.onUp.Add(() => heard.Add($"{name} up"));
            events.onClick.Add(() => heard.Add($"{name} click"));
        }
    }
}
