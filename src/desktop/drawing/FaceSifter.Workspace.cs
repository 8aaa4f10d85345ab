/*
 * Projects the vertices of a mesh to pixels on the target, either as they stand or blended from up
 * to four bones each. Each thread reuses one workspace, so the span that Project returns is
 * written over by that thread's next call and must be read before it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Mesh = Scuffle.Platform.Rendering.Mesh;

namespace Scuffle.Desktop;

internal sealed partial class FaceSifter
{
    /// <summary>What one thread needs to sift a mesh: a place for its vertices on the target.</summary>
    private sealed class Workspace
    {
        /// <summary>
        /// Made on demand in ForThisThread, since an initialiser on a thread-static field would run
        /// for one thread only.
        /// </summary>
        [ThreadStatic]
        private static Workspace? mine;

        private readonly Matrix4x4[] bones = new Matrix4x4[IPose.MaxBones];
        private readonly List<Vector2> places = [];

        public static Workspace ForThisThread => mine ??= new Workspace();

        /// <summary>Each vertex in pixels; not a number for one behind the camera, whose triangles are then left to OpenGL.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Span<Vector2> Project(Mesh mesh, Matrix4x4[]? skin, in Matrix4x4 toClip, Vector2 halfSize)
        {
            for (var i = 0; skin is not null && i < skin.Length; i++)
            {
                bones[i] = skin[i] * toClip;
            }

            // Sets the length without clearing old places, which is fine as the loop below writes
            // each one.
            CollectionsMarshal.SetCount(places, mesh.Positions.Length);
            var projected = CollectionsMarshal.AsSpan(places);
            for (var i = 0; i < projected.Length; i++)
            {
                var clip = skin is null ? Vector4.Transform(mesh.Positions[i], toClip) : Skinned(mesh.Positions[i], mesh.Weights![i]);
                // With a half size of 100 by 50, a clip place of (1, 0) and W of 2 lands at (150,
                // 50).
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
            // Skips two transforms for a vertex held by its first two bones alone.
            return shares.Z + shares.W == 0
                ? sum
                : sum + Vector4.Transform(position, bones[weights.C]) * shares.Z
                    + Vector4.Transform(position, bones[weights.D]) * shares.W;
        }
    }
}
