namespace Scuffle.Platform.Interface;

/// <summary>
/// An interface object's place: by default all of its parent. Its own space has the origin at its centre and y up.
/// The object's local position, scale and roll apply on top, about <see cref="origin"/>, so animators can move it.
/// </summary>
public sealed class Rect : Component
{
    public Extent x = Extent.Fill;
    public Extent y = Extent.Fill;

    /// <summary>The point that scaling and turning leave in place, from (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 origin = new(0.5f);

    /// <summary>The pivot's distance from its anchor.</summary>
    public Vector2 Offset
    {
        get => new(x.Offset, y.Offset);
        set => (x, y) = (x with { Offset = value.X }, y with { Offset = value.Y });
    }

    /// <summary>The lower left corner's distance from its anchor; setting it leaves the opposite corner in place.</summary>
    public Vector2 LowOffset
    {
        get => new(x.LowOffset, y.LowOffset);
        set => (x, y) = (x.WithOffsets(value.X, x.HighOffset), y.WithOffsets(value.Y, y.HighOffset));
    }

    /// <summary>The upper right corner's distance from its anchor; setting it leaves the opposite corner in place.</summary>
    public Vector2 HighOffset
    {
        get => new(x.HighOffset, y.HighOffset);
        set => (x, y) = (x.WithOffsets(x.LowOffset, value.X), y.WithOffsets(y.LowOffset, value.Y));
    }

    public Vector2 Size
    {
        get => Settled().PlacedSize;
        set
        {
            var anchored = Settled().Area.Size * new Vector2(x.To - x.From, y.To - y.From);
            x = x with { Size = value.X - anchored.X, Auto = false };
            y = y with { Size = value.Y - anchored.Y, Auto = false };
        }
    }

    /// <summary>The centre, in pixels from the lower left corner of the screen.</summary>
    public Vector2 ScreenPosition
    {
        get => Settled().ToScreen.Translation;
        set
        {
            var shift = value - ScreenPosition;
            if (Owner.Parent is { } parent && Matrix3x2.Invert(Of(parent).ToScreen, out var toParent))
            {
                Offset += Vector2.TransformNormal(shift, toParent);
            }
        }
    }

    public Area ScreenBounds => Settled().PlacedBounds;

    /// <summary>The part of the parent this rectangle is placed in: all of it, or the cell a layout gave it.</summary>
    internal Area Area { get; set; }

    internal Vector2 PlacedSize { get; private set; }

    internal Matrix3x2 ToParent { get; private set; }

    internal Matrix3x2 ToScreen { get; private set; }

    internal Area PlacedBounds => new Area(Vector2.Zero, PlacedSize).Through(ToScreen);

    /// <summary>An object's rectangle; one that has none gets the default.</summary>
    public static Rect Of(SceneObject item) => item.Get<Rect>() ?? item.Add<Rect>();

    /// <summary>A point of the screen as a distance from this rectangle's centre, in its own units.</summary>
    public Vector2 ScreenToLocal(Vector2 point) => Settled().PlacedToLocal(point);

    public bool Contains(Vector2 screenPoint) => Settled().PlacedContains(screenPoint);

    internal bool PlacedContains(Vector2 screenPoint) => new Area(Vector2.Zero, PlacedSize).Contains(PlacedToLocal(screenPoint));

    /// <summary>The size this rectangle takes in an area of the given size.</summary>
    internal Vector2 Measure(Vector2 area)
    {
        var content = x.Auto || y.Auto ? Get<IContentSize>() : null;
        var width = x.Auto && content is not null ? content.WantedWidth() : x.LengthIn(area.X);
        return new Vector2(width, y.Auto && content is not null ? content.WantedHeight(width) : y.LengthIn(area.Y));
    }

    /// <summary>Places this rectangle and everything showing below it.</summary>
    internal void Reflow() => Settled().ReflowChildren();

    private Vector2 PlacedToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) ? Vector2.Transform(point, toLocal) : new Vector2(float.MaxValue);

    private void ReflowChildren()
    {
        Get<Layout>()?.Arrange(PlacedSize);
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
            {
                var child = Of(children[i]);
                child.PlaceIn(this);
                child.ReflowChildren();
            }
        }
    }

    /// <summary>Brings this one rectangle up to date by placing those above it.</summary>
    private Rect Settled()
    {
        if (Owner.Parent is { } parent && Get<Canvas>() is not { IsRoot: true })
        {
            var outer = Of(parent).Settled();
            outer.Get<Layout>()?.Arrange(outer.PlacedSize);
            PlaceIn(outer);
        }
        else
        {
            PlacedSize = Screen.Size / Canvas.PixelsPerUnit;
            ToScreen = ToParent = Matrix3x2.CreateScale(Canvas.PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2);
        }

        return this;
    }

    private void PlaceIn(Rect outer)
    {
        if (!Owner.Active || outer.Get<Layout>() is null)
        {
            Area = new Area(Vector2.Zero, outer.PlacedSize);
        }

        PlacedSize = Measure(Area.Size);
        var centre = Area.Centre + new Vector2(x.CentreIn(Area.Size.X, PlacedSize.X), y.CentreIn(Area.Size.Y, PlacedSize.Y));
        var fixedPoint = (origin - new Vector2(0.5f)) * PlacedSize;
        var local = Matrix3x2.CreateScale(Owner.LocalScale.X, Owner.LocalScale.Y, fixedPoint);
        if (Owner.LocalRotation is { Z: not 0 } turn)
        {
            local *= Matrix3x2.CreateRotation(2 * MathF.Atan2(turn.Z, turn.W), fixedPoint);
        }

        local.Translation += centre + new Vector2(Owner.LocalPosition.X, Owner.LocalPosition.Y);
        ToParent = local;
        ToScreen = local * outer.ToScreen;
    }
}
