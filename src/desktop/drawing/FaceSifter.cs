using System.Runtime.CompilerServices;
using Raylib_cs;
using Mesh = Scuffle.Platform.Rendering.Mesh;

namespace Scuffle.Desktop;

/// <summary>
/// Sorts the triangles of a whole draw list into fronts, backs for the ink line, and those that cannot show at all,
/// before any is sent. A software renderer spends most of a frame on triangles, so the fewer it gets the better; the
/// meshes are sorted side by side, on every core. Each mesh is projected once, however many parts of it are drawn, and
/// the covering and the sorting share that.
/// </summary>
internal sealed unsafe class FaceSifter : IDisposable
{
    /// <summary>Pixels beyond the edge of the target from which an outline can still reach in.</summary>
    private const float Margin = 6;
    private const float Rounding = 0.02f;

    private readonly uint buffer = Rlgl.LoadVertexBufferElement(null, sizeof(int), true);
    private readonly List<Sifting> siftings = [];
    private readonly List<Projection> projections = [];
    private readonly Dictionary<(Mesh, Matrix4x4, IPose?), int> projectionOf = [];
    private readonly CoveredCells covered = new();
    private readonly Action<int> projectOne, siftOne;
    private List<MeshDraw> draws = [];
    private Posing? posing;
    private Matrix4x4 viewProjection;
    private Vector2 targetSize;
    private Sight sight;
    private Task sorting = Task.CompletedTask;

    /// <summary>How many corners the sorting kept, and whether they are on the card.</summary>
    private int kept;
    private bool sent;

    /// <summary>Where each draw's fronts, then its backs, lie; each has room for every triangle it was given, twice.</summary>
    private int[] corners = [];

    /// <summary>
    /// Each projected vertex in pixels, with its depth; not a number for one behind the camera, whose triangles are then
    /// left to OpenGL.
    /// </summary>
    private Vector3[] onTarget = [];

    public FaceSifter() => (projectOne, siftOne) = (ProjectOne, SiftOne);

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
    /// draw needs it; <see cref="Finish"/> must come before the list or the posing changes.
    /// </summary>
    public void Sift(
        List<MeshDraw> list, Func<Mesh, GpuMesh> gpuMeshes, Posing bodies, Choice choose, Sight seen, in Matrix4x4 view, Vector2 size)
    {
        Finish();
        (draws, posing, viewProjection, targetSize, sight) = (list, bodies, view, size, seen);
        siftings.Clear();
        projections.Clear();
        projectionOf.Clear();
        var (room, vertices) = (0, 0);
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
                projection = projections.Count;
                projectionOf[(draw.Mesh, draw.World, draw.Pose)] = projection;
                projections.Add(new Projection(i, i, vertices));
                vertices += draw.Mesh.Positions.Length;
            }

            siftings.Add(new Sifting(room, chosen, mesh, projection));
            room += chosen.Count * 2;
        }

        if (corners.Length < room)
        {
            corners = new int[room + room / 4];
        }

        if (onTarget.Length < vertices)
        {
            onTarget = new Vector3[vertices + vertices / 4];
        }

        var (count, projected) = (list.Count, projections.Count);
        sent = false;
        sorting = Task.Run(() =>
        {
            if (sight == Sight.Direct)
            {
                covered.Clear(targetSize);
            }

            Parallel.For(0, projected, projectOne);
            Parallel.For(0, count, siftOne);
            Gather();
        });
    }

    /// <summary>Draws the fronts or the backs of one draw of the list that was sifted last.</summary>
    public void Draw(int index, bool front)
    {
        Finish();
        var sifting = siftings[index];
        var (start, count) = front ? (sifting.Start, sifting.Fronts) : (sifting.Start + sifting.Fronts, sifting.Backs);
        if (count > 0)
        {
            sifting.Mesh.Bind(buffer);
            if (!sent)
            {
                // The corners of the whole list go in one copy, not one for each draw.
                fixed (int* indices = corners)
                {
                    Gl.BufferData(Gl.IndexBuffer, kept * sizeof(int), indices, Gl.StreamDraw);
                }

                sent = true;
            }

            Gl.DrawElements(Gl.Triangles, count, Gl.UnsignedInt, start * sizeof(int));
            DrawStats.Count(count / 3);
        }
    }

    /// <summary>Waits until the sorting is done, so that the list and the posing it reads may change.</summary>
    public void Finish() => sorting.Wait();

    public void Dispose()
    {
        Finish();
        Rlgl.UnloadVertexBuffer(buffer);
    }

    /// <summary>Moves the kept corners of every draw together, so that one copy of them holds nothing else.</summary>
    private void Gather()
    {
        kept = 0;
        for (var i = 0; i < siftings.Count; i++)
        {
            var sifting = siftings[i];
            var count = sifting.Fronts + sifting.Backs;
            corners.AsSpan(sifting.Start, count).CopyTo(corners.AsSpan(kept));
            siftings[i] = sifting with { Start = kept };
            kept += count;
        }
    }

    /// <summary>Whether a draw is solid and still, and so may hide others and be found hidden itself.</summary>
    private static bool IsStillAndSolid(in MeshDraw draw) => draw.Pose is null && !draw.Material.IsSeeThrough;

    /// <summary>The projected vertices of a draw's mesh; none when it sends no faces.</summary>
    private Span<Vector3> At(int draw) => siftings[draw].Projection is var projection and >= 0
        ? onTarget.AsSpan(projections[projection].Start, draws[draw].Mesh.Positions.Length)
        : default;

    /// <summary>
    /// Projects one mesh as its first draw stands, posed or not, and then marks what the draws of it that may hide others
    /// cover.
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
        for (var i = 0; i < at.Length; i++)
        {
            var clip = Vector4.Transform(posed.IsEmpty ? places[i] : posed[i].Position, toClip);
            at[i] = clip.W > 0.05f
                ? new Vector3(clip.AsVector2() / clip.W * halfSize + halfSize, clip.Z / clip.W)
                : new Vector3(float.NaN);
        }

        if (sight != Sight.Direct)
        {
            return;
        }

        for (var i = projection.FirstDraw; i <= projection.LastDraw; i++)
        {
            if (siftings[i].Projection == index && IsStillAndSolid(draws[i]))
            {
                Cover(i, at);
            }
        }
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
        for (var i = 0; i < from.Length; i += 3)
        {
            var (a, b, c) = (at[from[i]].AsVector2(), at[from[i + 1]].AsVector2(), at[from[i + 2]].AsVector2());
            var (min, max) = (Vector2.MinNative(a, Vector2.MinNative(b, c)), Vector2.MaxNative(a, Vector2.MaxNative(b, c)));
            var area = Vector2.Cross(c - a, b - a) * clockwise;
            var onTarget = max.X >= -Margin && max.Y >= -Margin && min.X <= targetSize.X + Margin && min.Y <= targetSize.Y + Margin;
            if (float.IsNaN(area))
            {
                Keep(fronts, ref frontCount, from, i);
                if (inked)
                {
                    Keep(backs, ref backCount, from, i);
                }
            }
            else if (area > 0)
            {
                if (onTarget && PixelMiddles.AnyIn(a, b, c, min, max)
                    && !(mayHide && covered.Hides(min, max, Nearest(at[from[i]], at[from[i + 1]], at[from[i + 2]]))))
                {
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
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Nearest(Vector3 a, Vector3 b, Vector3 c) => MathF.Min(a.Z, MathF.Min(b.Z, c.Z));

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
    private readonly record struct Sifting(
        int Start, ArraySegment<int> From, GpuMesh Mesh, int Projection, int Fronts = 0, int Backs = 0);

    /// <summary>
    /// A mesh as one or more draws place it, the first and the last of them, and where its vertices lie on the target.
    /// </summary>
    private readonly record struct Projection(int FirstDraw, int LastDraw, int Start);
}
