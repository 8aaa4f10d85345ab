using System.Runtime.CompilerServices;
using Raylib_cs;
using Mesh = Scuffle.Platform.Rendering.Mesh;

namespace Scuffle.Desktop;

/// <summary>
/// Sorts the triangles of a whole draw list into fronts, backs for the ink line, and those that cannot show at all,
/// before any is sent. A software renderer spends most of a frame on triangles, so the fewer it gets the better; the
/// meshes are sorted side by side, on every core. Each mesh is projected once, however many parts of it are drawn, and
/// the covering and the sorting share that. The faces of solid bodies are then tested against a map of their own fronts,
/// which hides most of the backs that draw their ink line, and so are the still fronts, of the scenery behind them.
/// </summary>
internal sealed unsafe class FaceSifter : IDisposable
{
    /// <summary>Pixels beyond the edge of the target from which an outline can still reach in.</summary>
    private const float Margin = 6;
    private const float Rounding = 0.02f;

    /// <summary>How far the ink line is pushed back from the eye, in metres, as the vertex program does it.</summary>
    private const float InkSetBack = 0.012f;

    private readonly Gathering still = new(), solidBodies = new(), stillUnhidden = new();
    private readonly List<Sifting> siftings = [];

    /// <summary>The siftings of still draws as first gathered, and again once body fronts have hidden what they can.</summary>
    private readonly List<Sifting> unhidden = [], hidden = [];
    private readonly List<Projection> projections = [];
    private readonly Dictionary<(Mesh, Matrix4x4, IPose?), int> projectionOf = [];
    private readonly CoveredCells covered = new();
    private readonly FrontDepths bodyFronts = new();

    /// <summary>The draws of solid bodies that send faces, whose fronts may hide their own faces and each other's.</summary>
    private readonly List<int> bodies = [];
    private readonly Action<int> projectOne, siftOne, markOne, hideOne, hideStill, gauge;
    private readonly Action<Task> hideBodies, hideStills;
    private List<MeshDraw> draws = [];
    private Posing? posing;
    private Matrix4x4 viewProjection;
    private Vector2 targetSize;
    private Sight sight;
    private Vector3 eye;
    private float outlineUnit;
    private Task sorting = Task.CompletedTask, hiding = Task.CompletedTask, hidingStill = Task.CompletedTask;

    /// <summary>Where the kept fronts of each draw lie on the target, and of all of them.</summary>
    private Box[] frontBounds = [];
    private Box allFronts;

    /// <summary>
    /// Where a face must reach to be kept: the part of the target whose pixels matter, and as far beyond the target as an
    /// outline reaches in.
    /// </summary>
    private Box keptWithin;

    /// <summary>Where each draw's fronts, then its backs, lie; each has room for every triangle it was given, twice.</summary>
    private int[] corners = [];

    /// <summary>
    /// Each projected vertex in pixels, with its depth; not a number for one behind the camera, whose triangles are then
    /// left to OpenGL.
    /// </summary>
    private Vector3[] onTarget = [];

    /// <summary>
    /// For the vertices of inked bodies, where the ink line puts each, pushed back but not yet swollen, and how many pixels
    /// it swells by for each unit of outline width.
    /// </summary>
    private Vector3[] inkAt = [];
    private Vector2[] inkAway = [];

    public FaceSifter() =>
        (projectOne, siftOne, markOne, hideOne, hideStill, gauge, hideBodies, hideStills) =
            (ProjectOne, SiftOne, MarkOne, HideOne, HideStill, bodyFronts.Gauge, _ => HideBodies(), _ => HideStills());

    /// <summary>How the view shows the meshes.</summary>
    public enum Sight
    {
        /// <summary>
        /// As they are; the backs are kept too, for materials with an ink line, and still faces hidden behind others are not.
        /// </summary>
        Direct,

        /// <summary>Upside down in wet ground, which turns every triangle over; only fronts are kept.</summary>
        Mirrored,
    }

    /// <summary>The triangles of a draw that a pass would send; none when it sends none.</summary>
    public delegate ArraySegment<int> Choice(in MeshDraw draw, GpuMesh mesh);

    /// <summary>
    /// Sorts the chosen faces of every draw in the list as the view shows them, for <see cref="Draw"/>. Bodies stand as
    /// the posing of the same list has them. The sorting goes on beside whatever this thread sends next, until the first
    /// draw needs it. <see cref="Finish"/> must come before the list or the posing changes.
    /// </summary>
    /// <param name="from">Where the eye is, for the ink line.</param>
    /// <param name="unit">The outline width, in clip space, of a material whose outline is 1.</param>
    /// <param name="within">The part of the target whose pixels matter, if not all of it.</param>
    public void Sift(
        List<MeshDraw> list, Func<Mesh, GpuMesh> gpuMeshes, Posing posed, Choice choose, Sight seen, in Matrix4x4 view, Vector2 size,
        Vector3 from = default, float unit = 0, Box? within = null)
    {
        Finish();
        (draws, posing, viewProjection, targetSize, sight, eye, outlineUnit) = (list, posed, view, size, seen, from, unit);
        keptWithin = new Box(new Vector2(-Margin), size + new Vector2(Margin)).Meet(within ?? Box.Everywhere);
        siftings.Clear();
        projections.Clear();
        projectionOf.Clear();
        bodies.Clear();
        var (room, vertices, readsPoses) = (0, 0, false);
        for (var i = 0; i < list.Count; i++)
        {
            // Looked up here, since the graphics card and the caches are this thread's alone.
            var draw = list[i];
            var mesh = gpuMeshes(draw.Mesh);
            var chosen = choose(draw, mesh);
            var projection = -1;
            if (chosen.Count > 0 && projectionOf.TryGetValue((draw.Mesh, draw.World, draw.Pose), out projection))
            {
                projections[projection] = projections[projection] with { LastDraw = i };
            }
            else if (chosen.Count > 0)
            {
                readsPoses |= mesh.IsPosedHere;
                projection = projections.Count;
                projectionOf[(draw.Mesh, draw.World, draw.Pose)] = projection;
                projections.Add(new Projection(i, i, vertices));
                vertices += draw.Mesh.Positions.Length;
            }

            if (chosen.Count > 0 && seen == Sight.Direct && IsSolidBody(draw) && mesh.IsPosedHere)
            {
                bodies.Add(i);
                projections[projection] = projections[projection] with { Inked = projections[projection].Inked || draw.Material.outline > 0 };
            }

            siftings.Add(new Sifting(room, chosen, mesh, projection, bodies.Count > 0 && bodies[^1] == i));
            room += chosen.Count * 2;
        }

        if (corners.Length < room)
        {
            corners = new int[room + room / 4];
        }

        if (frontBounds.Length < list.Count)
        {
            frontBounds = new Box[list.Count + list.Count / 4];
        }

        if (onTarget.Length < vertices)
        {
            onTarget = new Vector3[vertices + vertices / 4];
        }

        if (bodies.Count > 0 && inkAt.Length < vertices)
        {
            (inkAt, inkAway) = (new Vector3[vertices + vertices / 4], new Vector2[vertices + vertices / 4]);
        }

        // A view of no body need not wait for the posing.
        var (count, projected) = (list.Count, projections.Count);
        sorting = (readsPoses ? posed.Posed : Task.CompletedTask).ContinueWith(_ =>
        {
            if (sight == Sight.Direct)
            {
                covered.Clear(targetSize);
            }

            Parallel.For(0, projected, projectOne);
            Parallel.For(0, count, siftOne);
            allFronts = Box.Empty;
            for (var i = 0; i < count; i++)
            {
                allFronts = allFronts.Join(frontBounds[i]);
            }

            unhidden.Clear();
            unhidden.AddRange(siftings);
            Gather(stillUnhidden, unhidden, bodies: false);
        }, TaskScheduler.Default);
        hiding = sorting.ContinueWith(hideBodies, TaskContinuationOptions.ExecuteSynchronously);
        hidingStill = hiding.ContinueWith(hideStills, TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>Draws the fronts or the backs of one draw of the list that was sifted last.</summary>
    /// <remarks>
    /// A still draw takes what body fronts leave of it once they are known, and does not wait for them: both show the same.
    /// </remarks>
    public void Draw(int index, bool front)
    {
        sorting.Wait();
        var (sifting, gathering) = (unhidden[index], stillUnhidden);
        if (sifting.Body)
        {
            hiding.Wait();
            (sifting, gathering) = (siftings[index], solidBodies);
        }
        else if (bodies.Count > 0 && hidingStill.IsCompleted)
        {
            (sifting, gathering) = (hidden[index], still);
        }

        var (start, count) = front ? (sifting.Start, sifting.Fronts) : (sifting.Start + sifting.Fronts, sifting.Backs);
        if (count > 0)
        {
            sifting.Mesh.Bind(gathering.Buffer);
            gathering.Send();
            Gl.DrawElements(Gl.Triangles, count, Gl.UnsignedInt, start * sizeof(int));
            DrawStats.Count(count / 3);
        }
    }

    /// <summary>
    /// Where on the target the fronts kept lie, before any is hidden by bodies; everywhere if some reach behind the eye.
    /// </summary>
    public Box FrontBounds()
    {
        sorting.Wait();
        return allFronts;
    }

    /// <summary>Waits until the sorting is done, so that the list and the posing it reads may change.</summary>
    public void Finish()
    {
        sorting.Wait();
        hiding.Wait();
        hidingStill.Wait();
    }

    public void Dispose()
    {
        Finish();
        still.Dispose();
        stillUnhidden.Dispose();
        solidBodies.Dispose();
    }

    /// <summary>Moves the kept corners of the draws of bodies or of the rest together, for one copy that holds nothing else.</summary>
    /// <param name="of">The siftings whose corners to move, each told where its own now start.</param>
    private void Gather(Gathering gathering, List<Sifting> of, bool bodies)
    {
        gathering.Clear();
        for (var i = 0; i < of.Count; i++)
        {
            if (of[i] is var sifting && sifting.Body == bodies)
            {
                of[i] = sifting with { Start = gathering.Add(corners.AsSpan(sifting.Start, sifting.Fronts + sifting.Backs)) };
            }
        }
    }

    /// <summary>Drops the faces of solid bodies that nearer body fronts hide, and gathers what is left of them.</summary>
    private void HideBodies()
    {
        if (bodies.Count > 0)
        {
            ClearBodyFronts();
            Parallel.For(0, bodies.Count, markOne);
            Parallel.For(0, bodyFronts.BlockRows, gauge);
            Parallel.For(0, bodies.Count, hideOne);
        }

        Gather(solidBodies, siftings, bodies: true);
    }

    /// <summary>Drops the still fronts that body fronts hide, and gathers what is left of them.</summary>
    private void HideStills()
    {
        if (bodies.Count > 0)
        {
            hidden.Clear();
            hidden.AddRange(siftings);
            Parallel.For(0, hidden.Count, hideStill);
            Gather(still, hidden, bodies: false);
        }
    }

    /// <summary>Drops the fronts of a still, solid draw that lie behind body fronts wherever they would show.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void HideStill(int index)
    {
        var sifting = hidden[index];
        if (sifting.Body || sifting.Fronts == 0 || !IsStillAndSolid(draws[index]))
        {
            return;
        }

        var at = At(index);
        var kept = corners.AsSpan(sifting.Start, sifting.Fronts + sifting.Backs);
        var count = KeepFrontsSeen(kept, sifting.Fronts, at);
        var frontCount = count;
        for (var i = sifting.Fronts; i < kept.Length; i += 3)
        {
            Keep(kept, ref count, kept, i);
        }

        hidden[index] = sifting with { Fronts = frontCount, Backs = count - frontCount };
    }

    /// <summary>Whether a draw is solid and still, and so may hide others and be found hidden itself.</summary>
    private static bool IsStillAndSolid(in MeshDraw draw) => draw.Pose is null && !draw.Material.IsSeeThrough;

    /// <summary>Whether a draw is a solid body, whose fronts may hide the faces of bodies.</summary>
    private static bool IsSolidBody(in MeshDraw draw) => draw.Pose is not null && !draw.Material.IsSeeThrough;

    /// <summary>The projected vertices of a draw's mesh; none when it sends no faces.</summary>
    private Span<Vector3> At(int draw) => siftings[draw].Projection is var projection and >= 0
        ? onTarget.AsSpan(projections[projection].Start, draws[draw].Mesh.Positions.Length)
        : default;

    /// <summary>
    /// Projects one mesh as its first draw stands, posed or not, and then marks what the draws of it that may hide others
    /// cover. The mirrored view chooses few of a mesh's faces, so it projects only their corners.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ProjectOne(int index)
    {
        var projection = projections[index];
        var first = draws[projection.FirstDraw];
        var places = first.Mesh.Positions;
        var posed = posing!.Of(projection.FirstDraw);
        var at = onTarget.AsSpan(projection.Start, places.Length);
        var (toClip, halfSize) = (first.World * viewProjection, targetSize / 2);
        if (sight != Sight.Direct)
        {
            for (var i = projection.FirstDraw; i <= projection.LastDraw; i++)
            {
                if (siftings[i].Projection == index)
                {
                    foreach (var corner in siftings[i].From.AsSpan())
                    {
                        at[corner] = Project(posed.IsEmpty ? places[corner] : posed[corner].Position, toClip, halfSize);
                    }
                }
            }

            return;
        }

        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var i = 0; i < at.Length; i++)
        {
            var clip = Vector4.Transform(posed.IsEmpty ? places[i] : posed[i].Position, toClip);
            at[i] = clip.W > 0.05f
                ? new Vector3(clip.AsVector2() / clip.W * halfSize + halfSize, clip.Z / clip.W)
                : new Vector3(float.NaN);
            if (clip.W > 0.05f)
            {
                (min, max) = (Vector2.Min(min, at[i].AsVector2()), Vector2.Max(max, at[i].AsVector2()));
            }
        }

        projections[index] = projection with { Min = min, Max = max };
        if (projection.Inked)
        {
            ProjectInk(projection, first.World, posed);
        }

        for (var i = projection.FirstDraw; i <= projection.LastDraw; i++)
        {
            if (siftings[i].Projection == index && IsStillAndSolid(draws[i]))
            {
                Cover(i, at);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 Project(Vector3 place, in Matrix4x4 toClip, Vector2 halfSize)
    {
        var clip = Vector4.Transform(place, toClip);
        return clip.W > 0.05f ? new Vector3(clip.AsVector2() / clip.W * halfSize + halfSize, clip.Z / clip.W) : new Vector3(float.NaN);
    }

    /// <summary>Marks on the map what the fronts of a still, solid draw cover.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Cover(int index, Span<Vector3> at)
    {
        var draw = draws[index];
        var from = siftings[index].From.AsSpan();
        var clockwise = draw.World.GetDeterminant() > 0 ? 1 : -1;
        for (var i = 0; i < from.Length; i += 3)
        {
            var (a, b, c) = (at[from[i]], at[from[i + 1]], at[from[i + 2]]);
            if (!Faces(a, b, c))
            {
                continue;
            }

            // The two halves of a four-sided face mostly come one after the other, and the second starts where the first does.
            if (i + 5 < from.Length && from[i + 3] == from[i] && from[i + 4] == from[i + 2] && Faces(a, c, at[from[i + 5]]))
            {
                covered.Cover(a, b, c, at[from[i + 5]]);
                i += 3;
            }
            else
            {
                covered.Cover(a, b, c);
            }
        }

        bool Faces(Vector3 a, Vector3 b, Vector3 c) => Vector2.Cross((c - a).AsVector2(), (b - a).AsVector2()) * clockwise > 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SiftOne(int index)
    {
        var (draw, sifting) = (draws[index], siftings[index]);
        var from = sifting.From.AsSpan();
        frontBounds[index] = Box.Empty;
        if (from.IsEmpty)
        {
            return;
        }

        var at = At(index);
        var fronts = corners.AsSpan(sifting.Start, from.Length);
        var backs = corners.AsSpan(sifting.Start + from.Length, from.Length);
        var clockwise = (draw.World.GetDeterminant() > 0) == (sight == Sight.Direct) ? 1 : -1;
        var inked = sight == Sight.Direct && draw.Material.outline > 0;
        var mayHide = sight == Sight.Direct && IsStillAndSolid(draw);
        var (frontCount, backCount) = (0, 0);
        var kept = Box.Empty;
        for (var i = 0; i < from.Length; i += 3)
        {
            var (a, b, c) = (at[from[i]].AsVector2(), at[from[i + 1]].AsVector2(), at[from[i + 2]].AsVector2());
            var (min, max) = (Vector2.MinNative(a, Vector2.MinNative(b, c)), Vector2.MaxNative(a, Vector2.MaxNative(b, c)));
            var area = Vector2.Cross(c - a, b - a) * clockwise;
            var onTarget = max.X >= keptWithin.Min.X && max.Y >= keptWithin.Min.Y && min.X <= keptWithin.Max.X && min.Y <= keptWithin.Max.Y;
            if (float.IsNaN(area))
            {
                kept = Box.Everywhere;
                Keep(fronts, ref frontCount, from, i);
                if (inked)
                {
                    Keep(backs, ref backCount, from, i);
                }
            }
            else if (area > 0)
            {
                if (onTarget && HoldsMiddle(a, b, c, min, max)
                    && !(mayHide && covered.Hides(min, max, Nearest(at[from[i]], at[from[i + 1]], at[from[i + 2]]))))
                {
                    kept = kept.Join(new Box(min, max));
                    Keep(fronts, ref frontCount, from, i);
                }
            }
            else if (inked && onTarget)
            {
                Keep(backs, ref backCount, from, i);
            }
        }

        // The backs move up against the fronts.
        backs[..backCount].CopyTo(corners.AsSpan(sifting.Start + frontCount));
        siftings[index] = sifting with { Fronts = frontCount, Backs = backCount };
        frontBounds[index] = kept;
    }

    /// <summary>Where the vertex program puts the ink line of a posed body, with the same sums.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ProjectInk(Projection projection, in Matrix4x4 world, ReadOnlySpan<PosedVertex> posed)
    {
        var (halfSize, aspect) = (targetSize / 2, targetSize.X / targetSize.Y);
        var at = inkAt.AsSpan(projection.Start, posed.Length);
        var away = inkAway.AsSpan(projection.Start, posed.Length);
        for (var i = 0; i < posed.Length; i++)
        {
            var place = Vector3.Transform(posed[i].Position, world);
            var swell = Vector3.Normalize(Vector3.TransformNormal(posed[i].Swell, world) + new Vector3(1e-6f));
            place += Vector3.Normalize(place - eye) * InkSetBack;
            var clip = Vector4.Transform(place, viewProjection);
            var outward = Vector4.Transform(new Vector4(swell, 0), viewProjection).AsVector2() * new Vector2(aspect, 1);
            var widening = Math.Clamp(MathF.Sqrt(10 / clip.W), 0.4f, 1.9f);
            (at[i], away[i]) = clip.W > 0.05f
                ? (new Vector3(clip.AsVector2() / clip.W * halfSize + halfSize, clip.Z / clip.W),
                    outward / (outward.Length() + 0.05f) * new Vector2(1 / aspect, 1) * widening * halfSize)
                : (new Vector3(float.NaN), default);
        }
    }

    /// <summary>Empties the map of body fronts over the bodies that are drawn.</summary>
    private void ClearBodyFronts()
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var body in bodies)
        {
            var projection = projections[siftings[body].Projection];
            (min, max) = (Vector2.Min(min, projection.Min), Vector2.Max(max, projection.Max));
        }

        bodyFronts.Clear(targetSize, min, max);
    }

    /// <summary>Marks the fronts that a solid body kept on the map of body fronts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MarkOne(int body)
    {
        var index = bodies[body];
        var at = At(index);
        var fronts = corners.AsSpan(siftings[index].Start, siftings[index].Fronts);
        for (var i = 0; i < fronts.Length; i += 3)
        {
            bodyFronts.Mark(at[fronts[i]], at[fronts[i + 1]], at[fronts[i + 2]]);
        }
    }

    /// <summary>Drops the fronts and the ink backs of a solid body that lie behind body fronts wherever they would show.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void HideOne(int body)
    {
        var index = bodies[body];
        var sifting = siftings[index];
        var at = At(index);
        var kept = corners.AsSpan(sifting.Start, sifting.Fronts + sifting.Backs);
        var count = KeepFrontsSeen(kept, sifting.Fronts, at);
        var frontCount = count;
        var start = siftings[index].Projection is var projection and >= 0 ? projections[projection].Start : 0;
        var width = draws[index].Material.outline * outlineUnit;
        for (var i = sifting.Fronts; i < kept.Length; i += 3)
        {
            if (!bodyFronts.Hides(Ink(kept[i]), Ink(kept[i + 1]), Ink(kept[i + 2])))
            {
                Keep(kept, ref count, kept, i);
            }
        }

        siftings[index] = sifting with { Fronts = frontCount, Backs = count - frontCount };

        Vector3 Ink(int vertex) => inkAt[start + vertex] + new Vector3(inkAway[start + vertex] * width, 0);
    }

    /// <summary>
    /// Whether a front fills a pixel. The small target of the mirrored view is worth the care of finding long slivers too:
    /// there, many triangles are squashed into strips that fill nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool HoldsMiddle(Vector2 a, Vector2 b, Vector2 c, Vector2 min, Vector2 max) => sight == Sight.Mirrored
        ? PixelMiddles.AnyInRows(a, b, c, min, max)
        : PixelMiddles.AnyIn(a, b, c, min, max);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Nearest(Vector3 a, Vector3 b, Vector3 c) => MathF.Min(a.Z, MathF.Min(b.Z, c.Z));

    /// <summary>Moves to the start of a draw's kept corners those of its fronts that body fronts do not hide; gives their count.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int KeepFrontsSeen(Span<int> kept, int fronts, ReadOnlySpan<Vector3> at)
    {
        var count = 0;
        for (var i = 0; i < fronts; i += 3)
        {
            if (!bodyFronts.Hides(at[kept[i]], at[kept[i + 1]], at[kept[i + 2]]))
            {
                Keep(kept, ref count, kept, i);
            }
        }

        return count;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Keep(Span<int> list, ref int count, ReadOnlySpan<int> from, int first)
    {
        (list[count], list[count + 1], list[count + 2]) = (from[first], from[first + 1], from[first + 2]);
        count += 3;
    }

    /// <summary>
    /// One draw's triangles, its share of the corners, the projection of its mesh (none when it sends no faces), and how
    /// many fronts and backs it kept.
    /// </summary>
    /// <param name="Body">Whether it is a solid body, whose faces are sifted once more against the fronts of all of them.</param>
    private readonly record struct Sifting(
        int Start, ArraySegment<int> From, GpuMesh Mesh, int Projection, bool Body, int Fronts = 0, int Backs = 0);

    /// <summary>The kept corners of some of the draws, moved together so that they go to the card in one copy.</summary>
    private sealed class Gathering : IDisposable
    {
        private int[] corners = [];
        private int count;
        private bool sent;

        public uint Buffer { get; } = Rlgl.LoadVertexBufferElement(null, sizeof(int), true);

        public void Clear() => (count, sent) = (0, false);

        /// <summary>Adds the corners of one draw, and gives where they start.</summary>
        public int Add(ReadOnlySpan<int> kept)
        {
            if (corners.Length < count + kept.Length)
            {
                Array.Resize(ref corners, (count + kept.Length) * 5 / 4);
            }

            kept.CopyTo(corners.AsSpan(count));
            count += kept.Length;
            return count - kept.Length;
        }

        /// <summary>Puts the corners on the card, once for all the draws; the buffer must be bound.</summary>
        public void Send()
        {
            if (!sent)
            {
                fixed (int* indices = corners)
                {
                    Gl.BufferData(Gl.IndexBuffer, count * sizeof(int), indices, Gl.StreamDraw);
                }

                sent = true;
            }
        }

        public void Dispose() => Rlgl.UnloadVertexBuffer(Buffer);
    }

    /// <summary>
    /// A mesh as one or more draws place it, the first and the last of them, and where its vertices lie on the target.
    /// </summary>
    /// <param name="Inked">Whether a draw of it is a solid body with an ink line, whose backs are tested where that line lies.</param>
    /// <param name="Min">The bounds of its vertices on the target, once projected.</param>
    private readonly record struct Projection(
        int FirstDraw, int LastDraw, int Start, bool Inked = false, Vector2 Min = default, Vector2 Max = default);
}
