using System.Runtime.CompilerServices;
using Raylib_cs;
using Mesh = Scuffle.Platform.Rendering.Mesh;

namespace Scuffle.Desktop;

/// <summary>Draws the meshes of a draw list: solid, see-through, or only their glow as wet ground mirrors it.</summary>
internal sealed unsafe partial class MeshPass : IDisposable
{
    /// <summary>Reflections are drawn this much nearer to the floor than true, which keeps those of high signs in view.</summary>
    private const float MirrorSquash = 0.72f;

    /// <summary>
    /// A software renderer fills pixels on other threads while this one sends more, but only once it is flushed. Each
    /// flush has a cost, and the filling slows this thread down, so it is not flushed often: twice for twelve fighters.
    /// </summary>
    private const int TrianglesPerFlush = 20000;

    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(mesh, posedHere: Gl.IsSoftware));
    private readonly Posing? posing = Gl.IsSoftware ? new Posing() : null;
    private readonly FaceSifter? sifter = Gl.IsSoftware ? new FaceSifter() : null;
    private readonly FaceSifter? mirrorSifter = Gl.IsSoftware ? new FaceSifter() : null;
    private readonly Func<Mesh, GpuMesh> toGpu;
    private readonly Texture2D puddles = PuddleMap.Paint();

    /// <summary>The bounds of each part of a mesh, for the parts of wet ground.</summary>
    private readonly ConditionalWeakTable<Mesh, Bounds[]> partBounds = [];

    /// <summary>The still scenery's turn on the renderer's queue, then the bodies', then the wet ground's.</summary>
    private const int DryTurn = 0, BodiesTurn = 1, WetTurn = 2;

    private readonly Sender here;

    /// <summary>With a side context, what sends the still scenery there while this thread sends the bodies.</summary>
    private readonly Sender? there;
    private readonly SideContext? side;
    private readonly FlushTurns turns = new();
    private readonly Action sendStillThere;

    /// <summary>The texture of each draw's picture, found before any of the list is sent, since only this thread may look.</summary>
    private Texture2D[] pictures = [];

    /// <summary>What the side context is to send the still scenery onto, once <see cref="StartStill"/> has handed it over.</summary>
    private (Setting Setting, Surface Target, Surface Streaks)? still;

    /// <param name="side">A context that sends beside this thread's, without a graphics card.</param>
    public MeshPass(SideContext? side)
    {
        toGpu = mesh => meshes[mesh];
        sendStillThere = SendStillThere;
        (this.side, here, there) = (side, new Sender(this), side is null ? null : new Sender(this));
    }

    /// <summary>
    /// Without a graphics card, poses the bodies of the list and sorts out which faces can be seen, once for all the passes
    /// that follow. What wet ground mirrors is drawn first, so it is sorted first: queued behind the whole list, it kept
    /// this thread waiting for all of the sorting.
    /// </summary>
    /// <param name="mirror">The target of <see cref="DrawMirroredGlow"/>, when that pass follows.</param>
    /// <param name="shown">The part of that target that can be seen; faces that lie wholly outside it are not sent.</param>
    public void Ready(in Setting next, Surface? mirror, Box shown)
    {
        var (draws, size) = (next.List.Meshes, new Vector2(next.Target.Width, next.Target.Height));
        FindPictures(draws);
        posing?.Pose(draws, toGpu);
        if (mirror is not null)
        {
            var mirrorSize = new Vector2(mirror.Width, mirror.Height);
            mirrorSifter?.Sift(draws, toGpu, posing!, Glowing, FaceSifter.Sight.Mirrored, MirroredViewOf(next), mirrorSize, within: shown);
        }

        sifter?.Sift(
            draws, toGpu, posing!, Seen, FaceSifter.Sight.Direct, next.List.View.ViewProjection, size, next.List.View.Position, OutlineUnitOf(next));
    }

    /// <summary>
    /// Where there is a side context, starts sending the still scenery there, onto the target bound here, and goes on;
    /// <see cref="DrawSolid"/> then sends only the bodies. The two threads take turns on the renderer's queue, still
    /// scenery before bodies before wet ground, so the scene is filled in the same order as if one thread sent it all.
    /// </summary>
    public void StartStill(in Setting setting, Surface target, Surface streaks)
    {
        if (side is null)
        {
            return;
        }

        // A frame cut short by a failure may have left the side context waiting for a turn.
        turns.Release();
        side.Wait();

        // What was drawn here, the clearing of the target first, must be queued before anything sent there.
        Gl.Flush();
        turns.Reset();
        still = (setting, target, streaks);
        side.Start(sendStillThere);
    }

    public void DrawSolid(in Setting setting, Surface streaks)
    {
        BeginSolid(here, setting, streaks);
        if (side is null || still is null)
        {
            // Scenery has the most pixels and bodies the most triangles, so the one is filled while the other is sent.
            // Wet ground comes last: by then the streaks that it shows are long done, and nothing waits for them.
            for (var group = Group.Dry; group <= Group.Wet; group++)
            {
                here.DrawSolid(group);
            }

            return;
        }

        try
        {
            here.DrawSolid(Group.Bodies, turns, BodiesTurn);
        }
        catch
        {
            turns.Release();
            throw;
        }
        finally
        {
            // The side context is done when the solids are.
            side.Wait();
            still = null;
        }
    }

    public void DrawSeeThrough(in Setting setting)
    {
        here.Begin(setting, setting.List.View.ViewProjection);

        // A body that fades shows only its front, not the limbs behind it: its depth goes down first.
        var draws = setting.List.Meshes;
        Gl.ColorMask(0, 0, 0, 0);
        for (var i = 0; i < draws.Count; i++)
        {
            if (draws[i].Material is { IsSeeThrough: true, blend: Blending.Opaque, Opacity: > 0.5f } || draws[i].Material.hologram > 0)
            {
                here.DrawSurface(i);
            }
        }

        Gl.ColorMask(1, 1, 1, 1);
        Gl.DepthMask(0);
        for (var i = 0; i < draws.Count; i++)
        {
            if (draws[i].Material is { IsSeeThrough: true, Opacity: > 0 })
            {
                here.DrawSurface(i);
            }
        }

        // The last pass of the list: it may be gathered anew from here on.
        sifter?.Finish();
    }

    /// <summary>
    /// Draws what glows, upside down under the floor, onto the target for wet ground given to <see cref="Ready"/>, and
    /// gives where on it the glow may lie.
    /// </summary>
    public Box DrawMirroredGlow(in Setting setting)
    {
        var draws = setting.List.Meshes;
        here.Begin(setting, MirroredViewOf(setting));
        Gl.Enable(Gl.CullFace);
        Gl.Enable(Gl.Blend);
        Gl.BlendFuncSeparate(Gl.One, Gl.One, Gl.One, Gl.One);
        for (var i = 0; i < draws.Count; i++)
        {
            var draw = draws[i];
            var mesh = meshes[draw.Mesh];
            if (Glowing(draw, mesh).Count > 0)
            {
                here.Prepare(i, Variant.Mirrored | (draw.Material.picture is null ? 0 : Variant.Picture));
                Gl.FrontFace(draw.World.GetDeterminant() > 0 ? Gl.CounterClockwise : Gl.Clockwise);
                posing?.Show(i);
                if (mirrorSifter is null)
                {
                    mesh.Draw(draw.Material.glow > 0.05f ? draw.Mesh.Parts[draw.Part] : mesh.GlowingParts[draw.Part]);
                }
                else
                {
                    mirrorSifter.Draw(i, front: true);
                }
            }
        }

        var glow = mirrorSifter?.FrontBounds() ?? Box.Everywhere;
        mirrorSifter?.Finish();
        return glow;
    }

    /// <summary>
    /// Where wet ground lies on a target of the given size that shows the whole view, from the bounds of its parts;
    /// everywhere when some of it is posed or reaches behind the eye.
    /// </summary>
    public Box WetGround(in Setting setting, Vector2 size)
    {
        var wet = Box.Empty;
        foreach (var draw in setting.List.Meshes)
        {
            if (draw.Material.wetness <= 0)
            {
                continue;
            }

            if (draw.Pose is not null)
            {
                return Box.Everywhere;
            }

            var (low, high) = partBounds.GetValue(draw.Mesh, MeasureParts)[draw.Part];
            var toClip = draw.World * setting.List.View.ViewProjection;
            for (var corner = 0; corner < 8 && low.X <= high.X; corner++)
            {
                var place = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
                var clip = Vector4.Transform(place, toClip);
                // Behind the eye, or no place at all: the ground cannot be bounded.
                if (!(clip.W >= 0.05f))
                {
                    return Box.Everywhere;
                }

                var at = (clip.AsVector2() / clip.W + Vector2.One) / 2 * size;
                wet = wet.Join(new Box(at, at));
            }
        }

        return wet;
    }

    public void Forget()
    {
        meshes.Dispose();
        side?.FreeQueued();
    }

    public void Sweep()
    {
        meshes.Sweep();
        side?.FreeQueued();
    }

    public void Dispose()
    {
        turns.Release();
        side?.Wait();
        meshes.Dispose();
        here.Dispose();
        if (there is not null)
        {
            SideContext.FreeThere(there.Dispose);
        }

        sifter?.Dispose();
        mirrorSifter?.Dispose();
        Raylib.UnloadTexture(puddles);
    }

    /// <summary>What the solid and see-through passes send: every triangle, unless both sides show.</summary>
    private static ArraySegment<int> Seen(in MeshDraw draw, GpuMesh mesh) => draw.Material.twoSided ? default : PartOf(draw);

    /// <summary>What wet ground mirrors: whatever glows and is not a body or a light effect.</summary>
    private static ArraySegment<int> Glowing(in MeshDraw draw, GpuMesh mesh) =>
        draw.Pose is not null || draw.Material.blend == Blending.Additive ? default
        : draw.Material.glow > 0.05f ? PartOf(draw)
        : mesh.GlowingCorners(draw.Part);

    private static Matrix4x4 MirroredViewOf(in Setting setting) =>
        Matrix4x4.CreateScale(1, -MirrorSquash, 1, new Vector3(0, setting.Air.floorHeight, 0)) * setting.List.View.ViewProjection;

    private static Bounds[] MeasureParts(Mesh mesh) => [.. mesh.Parts.Select(part =>
    {
        var (min, max) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        foreach (var corner in mesh.Triangles.AsSpan(part.FirstIndex, part.IndexCount))
        {
            (min, max) = (Vector3.Min(min, mesh.Positions[corner]), Vector3.Max(max, mesh.Positions[corner]));
        }

        return new Bounds(min, max);
    })];

    private static ArraySegment<int> PartOf(in MeshDraw draw)
    {
        var part = draw.Mesh.Parts[draw.Part];
        return new ArraySegment<int>(draw.Mesh.Triangles, part.FirstIndex, part.IndexCount);
    }

    /// <summary>The side context's work: the still scenery in its two turns, dry before the bodies and wet after.</summary>
    private void SendStillThere()
    {
        var (setting, target, streaks) = still!.Value;
        try
        {
            target.Bind();
            Gl.Enable(Gl.DepthTest);
            BeginSolid(there!, setting, streaks);
            there!.DrawSolid(Group.Dry, turns, DryTurn);
            there.DrawSolid(Group.Wet, turns, WetTurn);
        }
        catch
        {
            // The drawing thread must not be left waiting for a turn that will never come.
            turns.Release();
            throw;
        }
    }

    private void BeginSolid(Sender sender, in Setting setting, Surface streaks)
    {
        sender.Begin(setting, setting.List.View.ViewProjection);
        Textures.Bind(1, streaks.Texture);
        Textures.Bind(2, puddles);
        Gl.Disable(Gl.Blend);
    }

    private void FindPictures(List<MeshDraw> draws)
    {
        if (pictures.Length < draws.Count)
        {
            pictures = new Texture2D[draws.Count + draws.Count / 4];
        }

        for (var i = 0; i < draws.Count; i++)
        {
            pictures[i] = draws[i].Material.picture is { } picture ? Pictures.Texture(picture) : default;
        }
    }

    private static Group GroupOf(in MeshDraw draw) =>
        draw.Pose is not null ? Group.Bodies : draw.Material.wetness > 0 ? Group.Wet : Group.Dry;
}
