/*
 * Checks where rectangles, rows, grids and text end up, what the painter emits for them, and how
 * icons and translations come out. Most tests show a few lines of YAML on the base class's canvas
 * and compare measured places with numbers worked out by hand. Screen coordinates start at the
 * bottom left with y pointing up, and sizes are in units of a 1280 by 720 canvas that is scaled to
 * the window.
 */
namespace Scuffle.Tests.Interface;

public class LayoutTests : CanvasTest
{
    /// <summary>
    /// The scale is the smaller of width/1280 and height/720. At 1920 by 1080 it is 1.5, so "right
    /// 10 100" ends 15 pixels from the edge, at 1905, and begins 150 earlier, at 1755. At 1024 by
    /// 768 it is 0.8, so a height of 100 covers 80 pixels. A percentage marks a place in the
    /// parent: 75% of 1280 less 60 is a centre of 900.
    /// </summary>
    [Theory]
    [InlineData("x: left 24 300, y: top 20 40", 1280, 720, 24, 660, 324, 700)]
    [InlineData("x: right 10 100, y: bottom 5 50", 1920, 1080, 1755, 7.5, 1905, 82.5)]
    [InlineData("x: fill 10 30, y: 25%..50%", 1280, 720, 10, 180, 1250, 360)]
    [InlineData("x: 75% -60 100, y: 200", 1280, 720, 850, 260, 950, 460)]
    [InlineData("x: fill, y: top 0 100", 1024, 768, 0, 688, 1024, 768)]
    public void A_rectangle_keeps_to_its_anchors_in_any_window(
        string rect, int width, int height, double left, double bottom, double right, double top)
    {
        Screen.Resize(width, height);
        Show($"/Box: {{ Rect: {{ {rect} }} }}");
        var bounds = Rect.Of(Item("Box")).ScreenBounds;
        Assert.Equal([left, bottom, right, top],
            new[] { bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y }.Select(edge => Math.Round(edge, 2)));
    }

    [Fact]
    public void A_row_shares_what_is_left_and_reflows_as_soon_as_a_child_goes_or_moves()
    {
        Show("""
            /Row:
              Rect: { x: left 0 500 }
              Row: { gap: 10, padding: [20, 0] }
              /A: { Rect: { x: 100 } }
              /B: {}
              /C: { Rect: { x: 40 } }
            """);
        // Of the 500 units, padding takes 40, gaps 20 and the fixed children 140, which leaves 300
        // for B. It runs from 130 to 430, with its centre at 280.
        Assert.Equal((70, 280, 460), (Centre("A").X, Centre("B").X, Centre("C").X));

        Item("A").SetActive(false);
        // An index beyond the last child puts B at the end. No frame passes before the next check,
        // so the layout must be up to date when it is read: C now starts at 20, and B gets 460 -
        // 10 - 40 = 410.
        Item("B").SiblingIndex = 99;
        Assert.Equal((40, 410), (Centre("C").X, Rect.Of(Item("B")).Size.X));
    }

    [Fact]
    public void A_grid_wraps_and_grows_with_its_cells()
    {
        Show("""
            /Grid:
              Rect: { x: left 0 230, y: top 0 auto }
              Grid: { cell: [100, 50], gap: 10 }
              /A: {}
              /B: {}
              /C: {}
            """);
        // Two cells and a gap take 210 of the 230 units, so C wraps to a second row. The height
        // becomes 50 + 10 + 50 = 110, and C's centre lies 85 below the top, at 635.
        Assert.Equal((110, new Vector2(50, 635)), (Rect.Of(Item("Grid")).Size.Y, Centre("C")));
    }

    [Fact]
    public void Screen_places_can_be_set_inside_a_mirrored_and_scaled_parent()
    {
        Show("/Outer: { scale: [-2, 2, 1], /Inner: { Rect: { x: 10, y: 10 } } }");
        Rect.Of(Item("Inner")).ScreenPosition = new Vector2(740, 380);
        // The target is 100 right of and 20 above the middle of the screen; divided by the
        // parent's scale of -2 and 2, that is -50 and 10.
        Assert.Equal(new Vector2(-50, 10), Rect.Of(Item("Inner")).Offset);
    }

    [Fact]
    public void Text_wraps_at_spaces_and_marks_take_no_room()
    {
        var style = Content.Load<TextStyle>("body");
        var word = new TextLayout().Set("ação", style).Width;
        // A colour name that is not known leaves the mark as ordinary text, which is why this line
        // is so wide.
        var wrapped = new TextLayout().Set("ação <color=red-herring>", style);
        Assert.True(wrapped.Width > 3 * word);

        wrapped.Set("<color=accent>ação</color> ação\nação", style, maxWidth: 1.5f * word);
        Assert.Equal((word, 2), (wrapped.Width, wrapped.Placed[^1].Line));
        Assert.Equal(
            [true, false], new[] { wrapped.Placed[0], wrapped.Placed[^1] }.Select(placed => placed.Letter.Colour is not null));
    }

    /// <summary>
    /// An empty problem means that nothing may be reported. The same phrase fits in 150 units but
    /// not in 40, and at left -90 it runs off the screen. Two overlapping texts are a fault unless
    /// the upper one belongs to a modal, which is meant to cover what lies below.
    /// </summary>
    [Theory]
    [InlineData("Rect: { x: 150 }, Label: { style: heading, phrase: TryAgain }", "")]
    [InlineData("Rect: { x: 40 }, Label: { style: heading, phrase: TryAgain }", "is cut off")]
    [InlineData("Rect: { x: left -90 200 }, Label: { phrase: TryAgain }", "is cut off")]
    [InlineData("Label: { text: TryAgain }", "is a raw phrase key")]
    [InlineData("Label: { text: 漢 }", "the font lacks")]
    [InlineData("Label: { text: One }, /Two: { Label: { text: Two } }", "overlaps")]
    [InlineData("Label: { text: One }, /Two: { Modal: {}, Label: { text: Two } }", "")]
    public void The_audit_finds_what_a_player_could_not_read(string label, string problem)
    {
        Localisation.Language = Localisation.Portuguese;
        Show($"/Text: {{ {label} }}");
        var found = CanvasAudit.Run();
        Assert.Equal(problem == "" ? 0 : 1, found.Count);
        Assert.All(found, text => Assert.Contains(problem, text));
    }

    [Fact]
    public void Painting_keeps_the_order_of_canvases_and_siblings_and_skips_what_is_covered()
    {
        Spawn("{ Canvas: { order: -1 }, Image: { colour: '0000ff', radius: 9 } }");
        Spawn("{ Canvas: { order: 9, camera: . }, Camera: {}, Image: { colour: ffffff } }");
        Spawn("{ Canvas: { order: 8, camera: . }, Camera: {}, Image: { colour: black } }");
        Show("/Red: { Rect: { x: 99 }, Image: { colour: ff0000 } }\n"
            + "/Green: { Group: { alpha: 0.5 }, Image: { colour: 00ff00 } }");
        Item("Green").SiblingIndex = 0;
        // Canvases with a camera come before the others whatever their order, so white precedes
        // blue. Black, at order 8, is missing because white at order 9 covers it. Green comes
        // before red through its sibling index, with its group's alpha in the fourth number.
        Assert.Equal([new(1, 1, 1, 1), new(0, 0, 1, 1), new(0, 1, 0, 0.5f), new Vector4(1, 0, 0, 1)],
            new Painter().Paint().Vertices.Select(vertex => vertex.Fill).Distinct());
    }

    [Fact]
    public void A_phrase_shown_as_a_picture_grows_to_its_rectangle_and_no_further()
    {
        Show("/Sign: { Rect: { x: 400, y: 300 }, Image: { picture: { Lettering: { phrase: MissionComplete } } } }");

        var xs = new Painter().Paint().Vertices.Select(vertex => vertex.Position.X).ToList();

        // A rectangle 400 wide round the middle at 640 reaches from 440 to 840.
        Assert.Equal(440, xs.Min(), 10f);
        Assert.Equal(840, xs.Max(), 10f);
    }

    [Fact]
    public void A_full_atlas_starts_afresh_and_never_hands_out_a_tile_beyond_its_edge()
    {
        var atlas = new FieldAtlas();

        // The outline is read anew for each tile, and a hundred tiles at this size are more than
        // the atlas holds at once.
        var tiles = Enumerable.Range(0, 100)
            .Select(_ => atlas.Tile(Icon.Read(Yaml.Parse("M0 0H24V24H0Z")).Layers[0].Outline, pixelsPerUnit: 200))
            .ToList();

        Assert.Equal(1, atlas.Generation);
        Assert.All(tiles, tile => Assert.True(tile.UvMax is { X: <= 1, Y: <= 1 }));
    }

    /// <summary>
    /// The icon is a ring between radius 5 and 11 round (12, 12), cut open from the hole down to
    /// the lower edge. The points at y 3 and y 21 both lie 9 from the centre, but only the second
    /// is in the cut, so an upside-down picture would swap their results.
    /// </summary>
    [Theory]
    [InlineData(12, 3, 255)]
    [InlineData(12, 12, 0)]
    [InlineData(12, 21, 0)]
    [InlineData(1, 1, 0)]
    public void An_icon_has_its_holes_and_cuts_the_right_way_up(int x, int y, byte alpha)
    {
        var icon = Icon.Read(Yaml.Parse("O12 12 11 O12 12 5 cut line=3 M12 15V24"));
        // The 24-unit coordinates become a pixel's row and column; each pixel has four bytes, of
        // which the fourth is alpha.
        Assert.Equal(alpha, icon.Paint()[(y * icon.Height / 24 * icon.Width + x * icon.Width / 24) * 4 + 3]);
    }

    [Fact]
    public void The_first_language_follows_the_system_until_the_player_chooses()
    {
        Show("/Text: { Label: { phrase: Loading } }");
        // A stored language that does not exist must not count as a choice, so the system's
        // culture decides.
        Preferences.SetString("Language", "no such language");
        Localisation.Start(new System.Globalization.CultureInfo("pt-BR"));
        Assert.Equal(("Carregando", "no such key"), (The<Label>().Text, Localisation.Translate("no such key")));

        Localisation.Language = Localisation.English;
        // The same culture again, but now the player's choice of English outweighs it.
        Localisation.Start(new System.Globalization.CultureInfo("pt-BR"));
        Assert.Equal("Loading", The<Label>().Text);
    }
}
