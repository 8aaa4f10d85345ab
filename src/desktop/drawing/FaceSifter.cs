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

    /// <summary>
    /// The most vertices and corners that a worker takes of a draw at a time: small enough that the largest draws are
    /// shared out, large enough that handing them out costs little beside the work.
    /// </summary>
    private const int VerticesPerRun = 1024, CornersPerRun = 3 * 512;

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

    /// <summary>The still, solid draws that kept fronts, which body fronts may hide.</summary>
    private readonly List<int> stills = [];
    private readonly Action<int> projectRun, readyRun, siftRun, markOne, hideBody, hideStill, gauge;

    /// <summary>The work of each step, cut into runs of vertices of each projection, or of corners of each draw.</summary>
    private readonly Runs projectionRuns = new(), coverRuns = new(), siftRuns = new(), bodyRuns = new(), stillRuns = new();

    /// <summary>The runs of sifting that come before the first of a draw that may be hidden by those that cover it.</summary>
    private int siftedUncovered;

    /// <summary>The rows of blocks of the map of body fronts that are emptied beside the sifting; none without bodies.</summary>
    private int bodyRowsToClear;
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
        (projectRun, readyRun, siftRun, markOne, hideBody, hideStill, gauge, hideBodies, hideStills) =
            (ProjectRun, ReadyRun, SiftRun, MarkOne, run => HideRun(bodyRuns, siftings, run), run => HideRun(stillRuns, hidden, run),
                bodyFronts.Gauge, _ => HideBodies(), _ => HideStills());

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

        frontBounds.AsSpan(0, list.Count).Fill(Box.Empty);
        CutSifting();

        // The mirrored view projects only the few corners it chooses, each mesh at once.
        projectionRuns.Clear(projections.Count);
        for (var i = 0; i < projections.Count; i++)
        {
            var length = draws[projections[i].FirstDraw].Mesh.Positions.Length;
            projectionRuns.Cut(i, 0, length, seen == Sight.Direct ? VerticesPerRun : length);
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
        var count = list.Count;
        sorting = (readsPoses ? posed.Posed : Task.CompletedTask).ContinueWith(_ =>
        {
            if (sight == Sight.Direct)
            {
                covered.Clear(targetSize);
            }

            Parallel.For(0, projectionRuns.Count, projectRun);
            bodyRowsToClear = bodies.Count > 0 ? BoundBodyFronts() : 0;
            Parallel.For(0, coverRuns.Count + bodyRowsToClear + siftedUncovered, readyRun);
            Parallel.For(siftedUncovered, siftRuns.Count, siftRun);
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
            Parallel.For(0, bodies.Count, markOne);
            Parallel.For(0, bodyFronts.BlockRows, gauge);
            CutKept(bodyRuns, siftings, bodies);
            Parallel.For(0, bodyRuns.Count, hideBody);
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
            stills.Clear();
            for (var i = 0; i < hidden.Count; i++)
            {
                if (!hidden[i].Body && hidden[i].Fronts > 0 && IsStillAndSolid(draws[i]))
                {
                    stills.Add(i);
                }
            }

            CutKept(stillRuns, hidden, stills);
            Parallel.For(0, stillRuns.Count, hideStill);
            Gather(still, hidden, bodies: false);
        }
    }

    /// <summary>Cuts what these draws kept into runs, of their fronts and then of their backs.</summary>
    private static void CutKept(Runs runs, List<Sifting> of, List<int> draws)
    {
        runs.Clear(of.Count);
        foreach (var draw in draws)
        {
            runs.Cut(draw, 0, of[draw].Fronts, CornersPerRun);
            runs.Cut(draw, of[draw].Fronts, of[draw].Fronts + of[draw].Backs, CornersPerRun);
        }
    }

    /// <summary>
    /// Drops the fronts of a run of a solid draw's kept corners that lie behind body fronts wherever they would show, and
    /// the backs of a body's ink line that do; a still draw keeps all its backs.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void HideRun(Runs runs, List<Sifting> of, int index)
    {
        ref var run = ref runs[index];
        var sifting = of[run.Draw];
        var at = At(run.Draw);
        var kept = corners.AsSpan(sifting.Start + run.First, run.End - run.First);
        run.FrontsAt = run.BacksAt = sifting.Start + run.First;
        if (run.First < sifting.Fronts)
        {
            run.Fronts = KeepFrontsSeen(kept, kept.Length, at);
        }
        else if (!sifting.Body)
        {
            run.Backs = kept.Length;
        }
        else
        {
            var start = projections[sifting.Projection].Start;
            var width = draws[run.Draw].Material.outline * outlineUnit;
            for (var i = 0; i < kept.Length; i += 3)
            {
                if (!bodyFronts.Hides(Ink(kept[i]), Ink(kept[i + 1]), Ink(kept[i + 2])))
                {
                    Keep(kept, ref run.Backs, kept, i);
                }
            }

            Vector3 Ink(int vertex) => inkAt[start + vertex] + new Vector3(inkAway[start + vertex] * width, 0);
        }

        if (runs.Ends(index))
        {
            var (fronts, backs) = runs.Settle(run.Draw, corners, sifting.Start);
            of[run.Draw] = sifting with { Fronts = fronts, Backs = backs };
        }
    }

    /// <summary>Whether a draw covers what lies behind it in the view, and may be found hidden by what covers it.</summary>
    private bool MayBeCovered(in MeshDraw draw) => sight == Sight.Direct && IsStillAndSolid(draw);

    /// <summary>Whether a draw is solid and still, and so may hide others and be found hidden itself.</summary>
    private static bool IsStillAndSolid(in MeshDraw draw) => draw.Pose is null && !draw.Material.IsSeeThrough;

    /// <summary>Whether a draw is a solid body, whose fronts may hide the faces of bodies.</summary>
    private static bool IsSolidBody(in MeshDraw draw) => draw.Pose is not null && !draw.Material.IsSeeThrough;

    /// <summary>The projected vertices of a draw's mesh; none when it sends no faces.</summary>
    private Span<Vector3> At(int draw) => siftings[draw].Projection is var projection and >= 0
        ? onTarget.AsSpan(projections[projection].Start, draws[draw].Mesh.Positions.Length)
        : default;

    /// <summary>
    /// Projects a run of the vertices of one mesh as its first draw stands, posed or not. The mirrored view chooses few of
    /// a mesh's faces, so it projects only their corners, all in one run.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ProjectRun(int index)
    {
        ref var run = ref projectionRuns[index];
        var projection = projections[run.Draw];
        var first = draws[projection.FirstDraw];
        var places = first.Mesh.Positions;
        var posed = posing!.Of(projection.FirstDraw);
        var at = onTarget.AsSpan(projection.Start, places.Length);
        var (toClip, halfSize) = (first.World * viewProjection, targetSize / 2);
        if (sight != Sight.Direct)
        {
            for (var i = projection.FirstDraw; i <= projection.LastDraw; i++)
            {
                if (siftings[i].Projection == run.Draw)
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
        for (var i = run.First; i < run.End; i++)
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

        run.Kept = new Box(min, max);
        if (projection.Inked)
        {
            ProjectInk(projection, first.World, posed, run.First, run.End);
        }

        if (projectionRuns.Ends(index))
        {
            var bounds = projectionRuns.Kept(run.Draw);
            projections[run.Draw] = projection with { Min = bounds.Min, Max = bounds.Max };
        }
    }

    /// <summary>
    /// Cuts the sifting of the draws into runs, first those of the draws that need not wait for the map of what still
    /// faces cover, and the marking of that map.
    /// </summary>
    private void CutSifting()
    {
        siftRuns.Clear(draws.Count);
        coverRuns.Clear(draws.Count);
        foreach (var waiting in (ReadOnlySpan<bool>)[false, true])
        {
            for (var i = 0; i < draws.Count; i++)
            {
                if (MayBeCovered(draws[i]) == waiting)
                {
                    siftRuns.Cut(i, 0, siftings[i].From.Count, CornersPerRun);
                }
            }

            siftedUncovered = waiting ? siftedUncovered : siftRuns.Count;
        }

        for (var i = 0; i < draws.Count; i++)
        {
            var from = siftings[i].From.AsSpan();
            for (var (start, end) = (0, 0); start < from.Length && MayBeCovered(draws[i]); start = end)
            {
                // A run must not part the two halves of a four-sided face, which cover more together.
                end = Math.Min(start + CornersPerRun, from.Length);
                while (end < from.Length && from[end] == from[end - 3] && from[end + 1] == from[end - 1])
                {
                    end += 3;
                }

                coverRuns.Add(i, start, end);
            }
        }
    }

    /// <summary>
    /// One piece of the work that needs the projections and nothing else: marking what a run of a still draw covers,
    /// emptying a row of the map of body fronts, or sifting a run of a draw that may not be hidden by still faces.
    /// </summary>
    private void ReadyRun(int index)
    {
        if (index < coverRuns.Count)
        {
            var run = coverRuns[index];
            Cover(run.Draw, At(run.Draw), run.First, run.End);
        }
        else if (index < coverRuns.Count + bodyRowsToClear)
        {
            bodyFronts.ClearRows(index - coverRuns.Count);
        }
        else
        {
            SiftRun(index - coverRuns.Count - bodyRowsToClear);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 Project(Vector3 place, in Matrix4x4 toClip, Vector2 halfSize)
    {
        var clip = Vector4.Transform(place, toClip);
        return clip.W > 0.05f ? new Vector3(clip.AsVector2() / clip.W * halfSize + halfSize, clip.Z / clip.W) : new Vector3(float.NaN);
    }

    /// <summary>Marks on the map what a run of the fronts of a still, solid draw cover.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Cover(int index, Span<Vector3> at, int first, int end)
    {
        var draw = draws[index];
        var from = siftings[index].From.AsSpan(first, end - first);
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

    /// <summary>
    /// Sorts a run of the triangles of one draw into fronts and backs, each kept where the run's own corners lie; the last
    /// run of a draw to be done moves them together.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SiftRun(int runIndex)
    {
        ref var run = ref siftRuns[runIndex];
        var index = run.Draw;
        var (draw, sifting) = (draws[index], siftings[index]);
        var all = sifting.From.AsSpan();
        var from = all[run.First..run.End];
        var at = At(index);
        (run.FrontsAt, run.BacksAt) = (sifting.Start + run.First, sifting.Start + all.Length + run.First);
        var fronts = corners.AsSpan(run.FrontsAt, from.Length);
        var backs = corners.AsSpan(run.BacksAt, from.Length);
        var clockwise = (draw.World.GetDeterminant() > 0) == (sight == Sight.Direct) ? 1 : -1;
        var inked = sight == Sight.Direct && draw.Material.outline > 0;
        var mayHide = MayBeCovered(draw);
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

        (run.Fronts, run.Backs, run.Kept) = (frontCount, backCount, kept);
        if (siftRuns.Ends(runIndex))
        {
            var (frontTotal, backTotal) = siftRuns.Settle(index, corners, sifting.Start);
            siftings[index] = sifting with { Fronts = frontTotal, Backs = backTotal };
            frontBounds[index] = siftRuns.Kept(index);
        }
    }

    /// <summary>Where the vertex program puts the ink line of some vertices of a posed body, with the same sums.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ProjectInk(Projection projection, in Matrix4x4 world, ReadOnlySpan<PosedVertex> posed, int first, int end)
    {
        var (halfSize, aspect) = (targetSize / 2, targetSize.X / targetSize.Y);
        var at = inkAt.AsSpan(projection.Start, posed.Length);
        var away = inkAway.AsSpan(projection.Start, posed.Length);
        for (var i = first; i < end; i++)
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

    /// <summary>Readies the map of body fronts over the bodies that are drawn, and gives how many rows of it to empty.</summary>
    private int BoundBodyFronts()
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var body in bodies)
        {
            var projection = projections[siftings[body].Projection];
            (min, max) = (Vector2.Min(min, projection.Min), Vector2.Max(max, projection.Max));
        }

        bodyFronts.Bound(targetSize, min, max);
        return bodyFronts.BlockRows;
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
