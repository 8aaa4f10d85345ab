using System.Runtime.CompilerServices;
using Mesh = Scuffle.Platform.Rendering.Mesh;

namespace Scuffle.Desktop;

/// <summary>
/// Poses the bodies of a draw list on every core, for a software renderer, which does all vertex work on the one thread
/// that sends it. Each body is posed once however many parts it is drawn in, and goes to the card ready to place. The
/// posing goes on beside what the sending thread does first, which needs no body.
/// </summary>
internal sealed unsafe class Posing
{
    private readonly Dictionary<(Mesh, IPose?), int> known = [];
    private readonly List<Body> bodies = [];
    private readonly List<int> bodyOfDraw = [];
    private readonly Dictionary<GpuMesh, int> shown = [];
    private readonly List<PosedVertex[]> spareVertices = [];
    private readonly Stack<Matrix4x4[]> spareSkins = [];
    private readonly Action<int> poseOne;
    private readonly Action poseAll;
    private Task posing = Task.CompletedTask;

    public Posing() => (poseOne, poseAll) = (PoseOne, () => Parallel.For(0, bodies.Count, poseOne));

    /// <summary>Done when the bodies of the list given last stand in their poses, and <see cref="Of"/> may be read.</summary>
    public Task Posed => posing;

    /// <summary>Starts posing every body of the list, which <see cref="Of"/> and <see cref="Show"/> then give by draw.</summary>
    public void Pose(List<MeshDraw> draws, Func<Mesh, GpuMesh> gpuMeshes)
    {
        posing.Wait();
        foreach (var body in bodies)
        {
            spareVertices.Add(body.Vertices);
            if (body.Skin is { } skin)
            {
                spareSkins.Push(skin);
            }
        }

        known.Clear();
        bodies.Clear();
        bodyOfDraw.Clear();
        shown.Clear();
        foreach (var draw in draws)
        {
            var mesh = gpuMeshes(draw.Mesh);
            if (!mesh.IsPosedHere)
            {
                bodyOfDraw.Add(-1);
            }
            else if (known.TryGetValue((draw.Mesh, draw.Pose), out var body))
            {
                bodyOfDraw.Add(body);
            }
            else
            {
                // Worked out here, since a pose is this thread's alone.
                known[(draw.Mesh, draw.Pose)] = bodies.Count;
                bodyOfDraw.Add(bodies.Count);
                bodies.Add(new Body(draw.Mesh, mesh, draw.Pose is null ? null : CopySkin(draw.Pose), Room(draw.Mesh.Positions.Length)));
            }
        }

        posing = bodies.Count > 0 ? Task.Run(poseAll) : Task.CompletedTask;
    }

    /// <summary>The posed vertices of a draw's body, once <see cref="Posed"/> is done; none for a still mesh.</summary>
    public ReadOnlySpan<PosedVertex> Of(int draw) =>
        bodyOfDraw[draw] is var body and >= 0 ? bodies[body].Vertices.AsSpan(0, bodies[body].Mesh.Positions.Length) : default;

    /// <summary>Puts a draw's body in its pose on the card, unless it already stands so.</summary>
    public void Show(int draw)
    {
        var body = bodyOfDraw[draw];
        if (body >= 0 && (!shown.TryGetValue(bodies[body].Gpu, out var last) || last != body))
        {
            posing.Wait();
            shown[bodies[body].Gpu] = body;
            bodies[body].Gpu.Show(Of(draw));
        }
    }

    private Matrix4x4[] CopySkin(IPose pose)
    {
        var copy = spareSkins.Count > 0 ? spareSkins.Pop() : new Matrix4x4[IPose.MaxBones];
        pose.SkinMatrices().CopyTo(copy);
        return copy;
    }

    private PosedVertex[] Room(int vertices)
    {
        var fitting = spareVertices.FindIndex(spare => spare.Length >= vertices);
        if (fitting < 0)
        {
            return new PosedVertex[vertices];
        }

        var room = spareVertices[fitting];
        spareVertices.RemoveAt(fitting);
        return room;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PoseOne(int index)
    {
        var (mesh, gpu, skin, posed) = bodies[index];
        var (positions, normals, swells) = (mesh.Positions, mesh.Normals, gpu.Swells);
        for (var i = 0; i < positions.Length; i++)
        {
            if (skin is null)
            {
                posed[i] = new PosedVertex(positions[i], normals[i], swells[i]);
                continue;
            }

            var weights = mesh.Weights![i];
            var shares = weights.Shares;
            var bone = skin[weights.A] * shares.X + skin[weights.B] * shares.Y;
            if (shares.Z + shares.W > 0)
            {
                bone += skin[weights.C] * shares.Z + skin[weights.D] * shares.W;
            }

            posed[i] = new PosedVertex(
                Vector3.Transform(positions[i], bone), Vector3.TransformNormal(normals[i], bone), Vector3.TransformNormal(swells[i], bone));
        }
    }

    private readonly record struct Body(Mesh Mesh, GpuMesh Gpu, Matrix4x4[]? Skin, PosedVertex[] Vertices);
}

/// <summary>A vertex of a body in its pose, in the space of its object; all that posing changes.</summary>
internal readonly record struct PosedVertex(Vector3 Position, Vector3 Normal, Vector3 Swell);
