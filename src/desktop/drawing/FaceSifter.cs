using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = Scuffle.Platform.Rendering.Mesh;

namespace Scuffle.Desktop;

/// <summary>
/// Sorts a mesh's triangles into fronts, backs and those that cannot show, before they are sent.
/// A software renderer spends most of a frame on triangles that it ends up dropping; dropping them here is far cheaper.
/// </summary>
internal sealed unsafe class FaceSifter : IDisposable
{
    /// <summary>Pixels beyond the edge of the target from which an outline can still reach in.</summary>
    private const float Margin = 6;
    private const float Rounding = 0.02f;

    private readonly Matrix4x4[] bones = new Matrix4x4[IPose.MaxBones];
    private readonly List<Vector2> places = [];
    private readonly uint buffer = Rlgl.LoadVertexBufferElement(null, sizeof(int), true);
    private int[] fronts = [], backs = [];
    private int frontCount, backCount;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Sift(in MeshDraw draw, in Matrix4x4 viewProjection, Vector2 targetSize)
    {
        var part = draw.Mesh.Parts[draw.Part];
        if (fronts.Length < part.IndexCount)
        {
            (fronts, backs) = (new int[part.IndexCount * 2], new int[part.IndexCount * 2]);
        }

        var at = Project(draw.Mesh, draw.Pose, draw.World * viewProjection, targetSize / 2);
        var corners = draw.Mesh.Triangles.AsSpan(part.FirstIndex, part.IndexCount);
        var clockwise = draw.World.GetDeterminant() > 0 ? 1 : -1;
        (frontCount, backCount) = (0, 0);
        for (var i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (at[corners[i]], at[corners[i + 1]], at[corners[i + 2]]);
            var (min, max) = (Vector2.MinNative(a, Vector2.MinNative(b, c)), Vector2.MaxNative(a, Vector2.MaxNative(b, c)));
            var area = Vector2.Cross(c - a, b - a) * clockwise;
            if (float.IsNaN(area))
            {
                Keep(fronts, ref frontCount, corners, i);
                Keep(backs, ref backCount, corners, i);
            }
            else if (max.X < -Margin || max.Y < -Margin || min.X > targetSize.X + Margin || min.Y > targetSize.Y + Margin)
            {
                continue;
            }
            else if (area <= 0)
            {
                Keep(backs, ref backCount, corners, i);
            }
            else if (!Vector2.EqualsAny(Vector2.Round(min - new Vector2(Rounding)), Vector2.Round(max + new Vector2(Rounding))))
            {
                // Its bounds hold the middle of a pixel.
                Keep(fronts, ref frontCount, corners, i);
            }
        }
    }

    /// <summary>Draws the fronts or the backs of the mesh that was sifted last.</summary>
    public void Draw(GpuMesh mesh, bool front)
    {
        var count = front ? frontCount : backCount;
        if (count > 0)
        {
            mesh.Bind(buffer);
            fixed (int* indices = front ? fronts : backs)
            {
                Gl.BufferData(Gl.IndexBuffer, count * sizeof(int), indices, Gl.StreamDraw);
            }

            Gl.DrawElements(Gl.Triangles, count, Gl.UnsignedInt, 0);
            DrawStats.Count(count / 3);
        }
    }

    public void Dispose() => Rlgl.UnloadVertexBuffer(buffer);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Keep(int[] list, ref int count, ReadOnlySpan<int> corners, int first)
    {
        (list[count], list[count + 1], list[count + 2]) = (corners[first], corners[first + 1], corners[first + 2]);
        count += 3;
    }

    /// <summary>Each vertex in pixels; not a number for one behind the camera, whose triangles are then left to OpenGL.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Span<Vector2> Project(Mesh mesh, IPose? pose, in Matrix4x4 toClip, Vector2 halfSize)
    {
        var skin = pose is null ? default : pose.SkinMatrices();
        for (var i = 0; i < skin.Length; i++)
        {
            bones[i] = skin[i] * toClip;
        }

        CollectionsMarshal.SetCount(places, mesh.Positions.Length);
        var projected = CollectionsMarshal.AsSpan(places);
        for (var i = 0; i < projected.Length; i++)
        {
            var clip = pose is null ? Vector4.Transform(mesh.Positions[i], toClip) : Skinned(mesh.Positions[i], mesh.Weights![i]);
            projected[i] = clip.W > 0.05f ? clip.AsVector2() / clip.W * halfSize + halfSize : Vector2.NaN;
        }

        return projected;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector4 Skinned(Vector3 position, in BoneWeights weights)
    {
        var shares = weights.Shares;
        var sum = Vector4.Transform(position, bones[weights.A]) * shares.X
            + Vector4.Transform(position, bones[weights.B]) * shares.Y;
        return shares.Z + shares.W == 0
            ? sum
            : sum + Vector4.Transform(position, bones[weights.C]) * shares.Z
                + Vector4.Transform(position, bones[weights.D]) * shares.W;
    }
}
