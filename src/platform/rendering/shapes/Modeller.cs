/*
 * Turns a shape's list of parts into triangles by walking it recursively. Model starts the walk,
 * Call binds a shape's parameters, Repeat makes the copies of a part, Place and Moving settle the
 * brush, placement and mesh of each, and Draw goes on into children and named shapes or lets a
 * piece add its faces. What a part inherits travels down in a Pen and a ShapeScope, while results
 * pile up in Layers, Lamps, Halos and StillVolumes. Nothing here clears those lists, so a second
 * Model call adds to the first.
 */
namespace Scuffle.Platform.Rendering;

/// <summary>A source of light in a set: baked into its surroundings, or shown as a halo in the air.</summary>
public readonly record struct Lamp(Vector3 Position, Vector3 Colour, float Reach);

/// <summary>
/// Follows a shape's lines and gathers their triangles: one builder for what stands still, one for each part that moves.
/// </summary>
public sealed class Modeller
{
    /// <summary>Behind this z an outline would be thinner than a pixel.</summary>
    private const float InkEnds = -11;

    private static readonly Brush InkBrush = new(new Vector3(0.03f, 0.02f, 0.06f), Finish: Finish.Ink);

    /// <summary>The usual width of outlines modelled as geometry. At 0 they are all left to the material.</summary>
    public float Ink { get; init; }

    /// <summary>The longest edge wanted at a place.</summary>
    public Func<Vector3, float> Fineness { get; init; } = _ => float.PositiveInfinity;

    /// <summary>
    /// The layer without motion must stay first: the walk starts in it, and StillVolumes counts its
    /// faces.
    /// </summary>
    public List<(MeshBuilder Mesh, Motion? Motion)> Layers { get; } = [(new MeshBuilder(), null)];
    public List<Lamp> Lamps { get; } = [];
    public List<Lamp> Halos { get; } = [];

    /// <summary>
    /// The runs of still faces, in the first layer, that each make one opaque piece with volume: what may hide faces
    /// within it.
    /// </summary>
    public List<Range> StillVolumes { get; } = [];

    /// <summary>What a part inherits from the group or call around it.</summary>
    private readonly record struct Pen(Matrix4x4 Placement, Brush Brush, float InkWidth, MeshBuilder Mesh, Motion? Motion);

    public void Model(Shape shape, ShapeSettings? settings, int seed)
    {
        var scope = new ShapeScope(null, (uint)seed);
        // Call looks up only the parameters that a shape declares, so paint is read here and
        // becomes the first brush, white when unset.
        var paint = settings?.Values.GetValueOrDefault("paint")?[0].Evaluate(scope).Channels ?? Vector3.One;
        var pen = new Pen(Matrix4x4.Identity, new Brush(paint), Ink, Layers[0].Mesh, null);
        Call(shape, [], settings?.Values ?? [], scope, pen);
    }

    private void Call(Shape shape, Formula[] inOrder, OrderedDictionary<string, Formula[]> byName, ShapeScope caller, Pen pen)
    {
        var scope = new ShapeScope(null, caller.Seed + 1) { ["paint"] = new(pen.Brush.Colour) };
        for (var i = 0; i < shape.with.Values.Count; i++)
        {
            var (name, usual) = shape.with.Values.GetAt(i);
            // A value given by position wins over one given by name. Given formulas are worked out
            // in the caller's scope and defaults in the new one, so a default may use parameters
            // listed before it: with width=2 and height=width*3, a caller that gives a width of 4
            // gets a height of 12.
            var given = i < inOrder.Length ? inOrder[i] : byName.GetValueOrDefault(name)?[0];
            scope[name] = given?.Evaluate(caller) ?? usual[0].Evaluate(scope);
        }
        foreach (var part in shape.parts)
        {
            Repeat(part, scope, pen);
        }
    }

    private void Repeat(ShapePart part, ShapeScope outer, Pen pen)
    {
        if (part.Kind == "let")
        {
            foreach (var (name, formulas) in part.Options)
            {
                // Written into the surrounding scope, so the name holds for the parts listed after
                // this one and for later names on the same line.
                outer[name] = formulas[0].Evaluate(outer);
            }
            return;
        }

        // Seeded by its own line, so that editing one part never reshuffles the others.
        var row = new PartReader(part, new ShapeScope(outer, ShapeScope.Mix(outer.Seed, part.Fingerprint)));
        var seed = row.Has("seed") ? (uint)row.Number("seed") : row.Scope.Seed;
        // Halves round to the even number, so 2.5 makes two copies; zero or less makes none.
        var count = (int)MathF.Round(row.Number("repeat", 1));
        for (var i = 0; i < count; i++)
        {
            var copy = new PartReader(part, new ShapeScope(outer, ShapeScope.Mix(seed, (uint)i)));
            if (row.Has("repeat"))
            {
                copy.Scope["i"] = i;
                // The middle of the copy's share of 0..1: four copies get 0.125, 0.375, 0.625 and
                // 0.875.
                copy.Scope["t"] = (i + 0.5f) / count;
            }
            // A copy that is left out still uses up its i, so the others keep their places and
            // seeds.
            if (copy.Number("when", 1) > 0 && (!copy.Has("chance") || copy.Scope.Fraction() < copy.Number("chance")))
            {
                Place(copy, Placement(copy, i, count), pen);
            }
        }
    }

    private static Matrix4x4 Placement(PartReader part, int i, int count)
    {
        // Steps count from the first copy, while a spread is centred: 8 over four copies gives
        // offsets of -3, -1, 1 and 3, and a single copy gets 0.
        var at = part.Vector("at") + part.Vector("step") * i + part.Vector("spread") * ((i + 0.5f) / count - 0.5f);
        // Scale and turn act about the part's own origin, so the offset is set after them. Last,
        // around swings the copy about its parent's origin, by nothing for the first copy.
        var placement = Matrix4x4.CreateScale(part.Vector("scale", Vector3.One));
        placement = part.Has("turn") ? placement * Motion.Turned(part.Angles("turn")) : placement;
        placement.Translation = at;
        return part.Has("around") ? placement * Motion.Turned(part.Angles("around") * i) : placement;
    }

    private void Place(PartReader part, Matrix4x4 placement, Pen pen)
    {
        var (colour, opacity, glow, finish) = pen.Brush;
        // Read before the scope's paint is replaced below, so that a formula for paint can build
        // on the inherited colour.
        var brush = new Brush(
            part.Vector("paint", colour), part.Number("opacity", opacity), part.Number("glow", glow), part.Part.Finish ?? finish);
        pen = pen with { Brush = brush, InkWidth = part.Number("ink", pen.InkWidth) };
        if (part.Has("paint"))
        {
            part.Scope["paint"] = new(pen.Brush.Colour);
        }
        foreach (var mirror in part.Part.Mirrors)
        {
            // The mirror comes between the part's placement and its parent's, so it flips the
            // position as well as the form. A moving part gets one layer for each mirror.
            Draw(part, Moving(part, pen with { Placement = placement * Matrix4x4.CreateScale(mirror) * pen.Placement }));
        }
    }

    private Pen Moving(PartReader part, Pen pen)
    {
        if (!part.Part.Moves)
        {
            return pen;
        }
        // The vertices are built where the part rests. The motion keeps that placement as its
        // pivot and the enclosing motion as its carrier, so nested movements add up.
        var motion = new Motion(pen.Motion, pen.Placement, part.Number("period", 3), part.Number("phase", part.Scope.Fraction()))
        {
            Sway = part.Angles("sway"),
            Whirl = part.Angles("whirl"),
            Bob = part.Vector("bob"),
            Drift = part.Vector("drift"),
            Blink = part.Number("blink", 1),
        };
        Layers.Add((new MeshBuilder(), motion));
        // Children inherit this mesh and motion through the pen, so a still part inside a moving
        // group is carried along.
        return pen with { Mesh = Layers[^1].Mesh, Motion = motion };
    }

    private void Draw(PartReader part, Pen pen)
    {
        var children = part.Part.Children;
        switch (part.Part.Kind)
        {
            case "group":
                var scope = new ShapeScope(part.Scope, part.Scope.Seed + 1);
                children.ForEach(child => Repeat(child, scope, pen));
                break;
            case "one-of":
                // A pick beyond the last child wraps round: of three children, 4 takes the second.
                Repeat(children[(int)part.Number("pick", part.Scope.Pick(children.Count)) % children.Count], part.Scope, pen);
                break;
            case "light" or "halo":
                var lamp = new Lamp(pen.Placement.Translation, pen.Brush.Colour * part.Number("power", 1), part.Size.X);
                (part.Part.Kind == "halo" ? Halos : Lamps).Add(lamp);
                break;
            // Pieces are tried before shapes, so a shape that shares a piece's name is not reached
            // from here.
            case var kind when Piece.All.TryGetValue(kind, out var piece):
                DrawPiece(piece, part, pen);
                break;
            case var name:
                Call(Content.Load<Shape>(name), part.Part.Arguments.FirstOrDefault() ?? [], part.Part.Options, part.Scope, pen);
                break;
        }
    }

    private void DrawPiece(Piece piece, PartReader part, Pen pen)
    {
        var mesh = pen.Mesh;
        var firstVertex = mesh.Vertices.Count;
        // A glow of 1 or more, or a finish other than solid or wet, counts as unlit: such a piece
        // is neither cut finer nor outlined.
        var (firstFace, takesLight) = (mesh.Faces.Count, pen.Brush is { Glow: < 1, Finish: Finish.Solid or Finish.Wet });
        Run(pen.Brush, takesLight ? Fineness(pen.Placement.Translation) : float.PositiveInfinity);
        if (piece.HasVolume && pen is { Motion: null, Brush: { Opacity: >= 1, Finish: Finish.Solid or Finish.Wet } })
        {
            // Noted before the outline is added, so the range holds the piece's own faces alone.
            StillVolumes.Add(firstFace..mesh.Faces.Count);
        }
        if (part.Has("fade"))
        {
            // The colour is passed as a difference from the brush's, along the piece's own upward
            // direction. Done before the outline exists, so the ink keeps its colour.
            mesh.Fade(firstVertex, Vector3.TransformNormal(Vector3.UnitY, pen.Placement), part.Vector("fade") - pen.Brush.Colour);
        }
        if (Ink > 0 && piece.HasVolume && takesLight && pen is { InkWidth: > 0, Placement.Translation.Z: > InkEnds })
        {
            // The piece is drawn again to become its own outline, and these counts tell MakeHull
            // where that copy starts.
            var (vertices, faces) = (mesh.Vertices.Count, mesh.Faces.Count);
            Run(InkBrush, float.PositiveInfinity);
            mesh.MakeHull(vertices, faces, pen.InkWidth);
        }

        // Both runs start from one seed, so that a part of random size gets an outline of the same size.
        void Run(Brush brush, float longestEdge)
        {
            (mesh.Placement, mesh.Brush, mesh.LongestEdge) = (pen.Placement, brush, longestEdge);
            piece.Draw(part with { Scope = new ShapeScope(part.Scope, part.Scope.Seed + 2) }, mesh);
        }
    }
}
