/*
 * Sends the draws of one list to OpenGL, choosing a program for each from its material and pose.
 * Begin must come first in each pass: it stores the setting and projection and forgets what
 * programs and bone rows held before. DrawSolid then walks the list, and each surface or outline
 * goes through Prepare, which sets the inputs, and DrawFaces, which sends the triangles. Meshes,
 * pictures, posing and sifted faces belong to the outer pass and must be ready beforehand, whereas
 * programs and bone rows belong to one sender.
 */
using Raylib_cs;

namespace Scuffle.Desktop;

internal sealed unsafe partial class MeshPass
{
    /// <summary>
    /// What one OpenGL context needs to send meshes: its own programs, whose inputs are set draw by draw, and the setting
    /// that they were last given.
    /// </summary>
    private sealed class Sender(MeshPass pass)
    {
        /// <summary>
        /// Each combination of flags gets its own program, given the flags' names in capitals:
        /// Skinned | Toon passes SKINNED and TOON. Renaming a flag therefore changes what the
        /// shader is given.
        /// </summary>
        private readonly GpuCache<Variant, GpuProgram> programs = new(variant => new GpuProgram(
            "mesh",
            Enum.GetValues<Variant>().Where(flag => variant.HasFlag(flag)).Select(flag => flag.ToString().ToUpperInvariant())));

        /// <summary>The programs that have been given the current setting.</summary>
        private readonly HashSet<Variant> informed = [];
        private readonly Vector4[] boneRows = new Vector4[IPose.MaxBones * 3];

        private Setting setting;
        private Matrix4x4 viewProjection;
        /// <summary>
        /// The pose whose rows fill boneRows. Begin clears it, so a pose object that changes
        /// between passes is read again.
        /// </summary>
        private IPose? posed;
        private int boneRowCount;

        public void Dispose() => programs.Dispose();

        /// <summary>
        /// Sends one group of the solid meshes of the list given to <see cref="Begin"/>, taking the given turn on the
        /// renderer's queue: it flushes only once every earlier turn has flushed.
        /// </summary>
        public void DrawSolid(Group group, FlushTurns? turns = null, int turn = 0)
        {
            var flushedAt = DrawStats.TrianglesHere;

            // From near to far, so that hidden pixels are never shaded.
            for (var i = setting.List.Meshes.Count - 1; i >= 0; i--)
            {
                var draw = setting.List.Meshes[i];
                if (!draw.Material.IsSeeThrough && GroupOf(draw) == group)
                {
                    DrawSurface(i);
                    DrawOutline(i);
                }

                // A full batch whose turn has not come is not waited for; sending goes on and the
                // test repeats at the next draw. Only the last step, i == 0, can block, and it
                // flushes whichever group that draw is in.
                var full = DrawStats.TrianglesHere - flushedAt > TrianglesPerFlush && (turns?.IsDue(turn) ?? true);
                if (Gl.IsSoftware && (i == 0 || full))
                {
                    flushedAt = DrawStats.TrianglesHere;
                    turns?.WaitFor(turn);
                    Gl.Flush();
                }
            }

            // Reached for an empty list too, or the thread with the next turn would wait forever.
            // After an exception it is skipped, and the callers release the turns instead.
            turns?.Pass(turn);
        }

        public void DrawSurface(int index)
        {
            var draw = setting.List.Meshes[index];
            var material = draw.Material;
            var variant = (material.shading == Shading.Toon ? Variant.Toon : 0) | (material.picture is null ? 0 : Variant.Picture)
                | (material.wetness > 0 ? Variant.Wet : 0) | (material.hologram > 0 ? Variant.Hologram : 0);
            Prepare(index, variant);
            Gl.Switch(Gl.CullFace, !material.twoSided);
            DrawFaces(index, front: true);
        }

        /// <summary>The ink line is the back of the mesh, swollen by a few pixels.</summary>
        private void DrawOutline(int index)
        {
            var draw = setting.List.Meshes[index];
            if (draw.Material.outline > 0)
            {
                Prepare(index, Variant.Outline);
                // A two-sided surface drawn just before has turned culling off, and without it the
                // swollen mesh would cover the surface.
                Gl.Enable(Gl.CullFace);
                DrawFaces(index, front: false);
            }
        }

        /// <summary>
        /// Expects Prepare to have put the program in use. With front true and a determinant of -1,
        /// the comparison is false and counter-clockwise is front; an outline of the same mesh gets
        /// clockwise.
        /// </summary>
        private void DrawFaces(int index, bool front)
        {
            var draw = setting.List.Meshes[index];

            // A negative scale turns every triangle over.
            Gl.FrontFace(front == draw.World.GetDeterminant() > 0 ? Gl.Clockwise : Gl.CounterClockwise);
            pass.posing?.Show(index);
            // Two-sided draws are given to the sifter as empty, so they must be sent whole from
            // the mesh.
            if (pass.sifter is null || draw.Material.twoSided)
            {
                pass.meshes[draw.Mesh].Draw(draw.Mesh.Parts[draw.Part]);
            }
            else
            {
                pass.sifter.Draw(index, front);
            }
        }

        /// <summary>A pixel of a screen 720 high, in clip space. Small pictures get a bolder line, or it would vanish.</summary>
        private float OutlineUnit => OutlineUnitOf(setting);

        public void Begin(in Setting next, in Matrix4x4 projection)
        {
            (setting, viewProjection, posed) = (next, projection, null);
            informed.Clear();
            // The see-through pass leaves depth writing off.
            Gl.DepthMask(1);
        }

        public void Prepare(int index, Variant variant)
        {
            var draw = setting.List.Meshes[index];
            var material = draw.Material;
            // A mesh posed on the processor already has its bones applied, so it takes the
            // unskinned program.
            var posedByCard = draw.Pose is not null && !pass.meshes[draw.Mesh].IsPosedHere;
            if (posedByCard)
            {
                variant |= Variant.Skinned | (pass.meshes[draw.Mesh].NeedsFourBones ? Variant.FourBones : 0);
            }

            var program = programs[variant];
            program.Use();
            // Add is true only at a variant's first use since Begin, so inputs shared by the whole
            // pass are set once per program.
            if (informed.Add(variant))
            {
                SetSetting(program);
            }

            // The stronger alpha wins outright, with no mixing: an overlay of 0.5 replaces a tint
            // of 0.3, and a tie keeps the tint.
            var shownTint = draw.Overlay.A > material.tint.A ? draw.Overlay : material.tint;
            var additive = material.blend == Blending.Additive;
            program.Set("world", draw.World);
            program.Set("base", material.colour);
            program.Set("tint", (variant & Variant.Outline) != 0 ? default : shownTint);
            program.Set("surface", new Vector3(material.glow, material.outline * OutlineUnit, material.fog));
            program.Set("finish", new Vector3(material.wetness, material.hologram, additive ? 0 : 1), material.IsSeeThrough ? 1 : 0);
            if ((variant & Variant.Toon) != 0)
            {
                program.Set("rimColour", setting.Air.rimColour * material.rim);
                SetLamp(program, draw.Centre);
            }

            if ((variant & Variant.Picture) != 0)
            {
                program.Set("tiling", new Vector3(material.pictureScale, material.pictureOffset.X), material.pictureOffset.Y);
                Textures.Bind(0, pass.pictures[index]);
            }

            if (posedByCard)
            {
                program.Set("skin", RowsOf(draw.Pose!));
            }
        }

        private void SetSetting(GpuProgram program)
        {
            var (air, target) = (setting.Air, setting.Target);
            program.Set("viewProjection", viewProjection);
            // The remainder keeps the time small enough for a float to hold fine steps.
            program.Set("eye", setting.List.View.Position, Clock.RealNow % 1000);
            program.Set("pixel", new Vector3(target.PixelSize, (float)target.Width / target.Height), setting.Cutout ? 1 : 0);
            program.Set("fog", air.fogColour, air.fogDensity);
            // Fog from 10 to 60 gives 1 / 50 = 0.02. An end at or before the start gives 100, not
            // a division by zero.
            program.Set("fogRange", new Vector3(air.fogStart, 1 / Math.Max(0.01f, air.fogEnd - air.fogStart), 0));
            program.Set("ink", air.ink);
            program.Set("keyDirection", air.keyDirection.Normalized());
            program.Set("keyColour", air.keyColour);
            program.Set("shadeColour", air.shadeColour);
            program.Set("rimDirection", air.rimDirection.Normalized());
        }

        /// <summary>All the lights near a mesh act as one lamp, which costs a pixel the same however many there are.</summary>
        private void SetLamp(GpuProgram program, Vector3 centre)
        {
            Vector3 colour = default, direction = default;
            foreach (var light in setting.List.Lights)
            {
                var falling = light.At(centre);
                colour += falling;
                // Each light pulls by its strength at the centre: 0.6 from the left against 0.2
                // from the right leaves 0.4 to the left.
                direction += (light.Position - centre).Normalized() * falling.Length();
            }

            program.Set("lampColour", Vector3.Min(colour, new Vector3(0.9f)));
            program.Set("lampDirection", direction.Normalized());
        }

        private ReadOnlySpan<Vector4> RowsOf(IPose pose)
        {
            // Compared by reference, so consecutive draws of one body, outlines included, reuse
            // the rows. The returned span views the shared array and holds only until another pose
            // is asked for.
            if (posed != pose)
            {
                (posed, boneRowCount) = (pose, 0);
                foreach (var bone in pose.SkinMatrices())
                {
                    // Transposing moves the translation from the fourth row into the W of the
                    // first three. The row left out is 0, 0, 0, 1 for such a matrix, so three rows
                    // per bone are enough.
                    var turned = Matrix4x4.Transpose(bone);
                    (boneRows[boneRowCount], boneRows[boneRowCount + 1], boneRows[boneRowCount + 2]) = (turned.X, turned.Y, turned.Z);
                    boneRowCount += 3;
                }
            }

            return boneRows.AsSpan(0, boneRowCount);
        }
    }
}
