namespace Scuffle.Platform.Interface;

public enum FillMode { Right, Left, Up, Radial }

public enum PictureFit { Cover, Contain, Stretch }

public enum Pattern { None, Dots, Stripes, Rays }

/// <summary>A panel (plain, slanted, rounded, hollow or patterned), a picture cut to that shape, or an icon.</summary>
public sealed class Image : Element
{
    public Picture? picture;
    public PictureFit fit;

    /// <summary>How far the sides lean to the right per unit of height.</summary>
    public float slant;

    /// <summary>Of the corners; half the side or more makes a disc.</summary>
    public float radius;

    /// <summary>The width of a line inside a panel's edge, or of the ink around an icon.</summary>
    public float border;

    /// <summary>Without one, only the border is drawn, in the image's own colour.</summary>
    public Colour? borderColour;

    /// <summary>Multiplies the colour towards the bottom, or towards the right when <see cref="sideways"/>.</summary>
    public Colour? fade;

    public bool sideways;

    /// <summary>Blurs the edge over this distance, for glows and soft shadows.</summary>
    public float blur;

    /// <summary>How far a hard shadow of the shape falls to the right and down.</summary>
    public float shadow;

    /// <summary>Dots shrink as the image fades, like a printed half-tone.</summary>
    public Pattern pattern;

    /// <summary>How much of a panel or picture shows, from 0 to 1. An icon is shown whole or, at 0, not at all.</summary>
    public float fill = 1;

    public FillMode fillMode;

    /// <summary>Whether it keeps pointers, and so the focus, from what lies beneath.</summary>
    public bool solid;

    internal override void Paint(Painter painter, Vector2 size)
    {
        var shown = ColourFor(painter.Mood);
        if (fill <= 0 || (shown.W <= 0 && borderColour is null))
        {
            return;
        }

        if (picture is Icon icon)
        {
            PaintIcon(painter, icon, Math.Min(size.X, size.Y), shown);
            return;
        }

        if (picture is Lettering lettering)
        {
            painter.Text(lettering.FittedTo(size), shown);
            return;
        }

        var panel = Shape(size);
        if (shadow != 0 && (picture is null || fit != PictureFit.Contain))
        {
            painter.Panel(panel with { Area = panel.Area with { Centre = panel.Area.Centre + new Vector2(shadow, -shadow) } },
                new Shade(Painter.Ink with { W = 0.6f * shown.W }));
        }

        var hollow = border > 0 && borderColour is null && picture is null;
        var edge = hollow ? shown : borderColour?.ToVector() ?? shown;
        var line = hollow || borderColour is not null ? border : 0;
        panel = panel with { Border = line, Edge = edge, Picture = picture, Fit = fit, Pattern = pattern };
        painter.Panel(panel, hollow ? new Shade(Vector4.Zero) : ShadeOver(size, shown));
    }

    private Panel Shape(Vector2 size)
    {
        var part = Math.Min(fill, 1);
        var whole = new Area(Vector2.Zero, size);
        var area = fillMode switch
        {
            FillMode.Right => new Area(new Vector2((part - 1) * size.X / 2, 0), size with { X = size.X * part }),
            FillMode.Left => new Area(new Vector2((1 - part) * size.X / 2, 0), size with { X = size.X * part }),
            FillMode.Up => new Area(new Vector2(0, (part - 1) * size.Y / 2), size with { Y = size.Y * part }),
            _ => whole,
        };
        return new Panel(area, slant, radius) { Whole = size, Blur = blur, Sweep = fillMode == FillMode.Radial ? part : 1 };
    }

    private Shade ShadeOver(Vector2 size, Vector4 shown) => fade is not { } far
        ? new Shade(shown)
        : new Shade(shown, shown * far.ToVector(), sideways ? new Vector2(-size.X / 2, 0) : new Vector2(0, size.Y / 2),
            sideways ? new Vector2(size.X, 0) : new Vector2(0, -size.Y));

    private void PaintIcon(Painter painter, Icon icon, float side, Vector4 shown)
    {
        var ink = borderColour?.ToVector() ?? Painter.Ink;
        ink.W *= shown.W;
        if (shadow != 0)
        {
            painter.Silhouette(icon, new Vector2(shadow, -shadow), side, ink, border);
        }

        if (border > 0)
        {
            painter.Silhouette(icon, Vector2.Zero, side, ink, border);
        }

        painter.Icon(icon, Vector2.Zero, side, ShadeOver(new Vector2(side), shown));
    }
}
