/*
 * Sets the order of solid groups, the flags that select a shader program, and the outline unit
 * that sending and sifting share.
 */
namespace Scuffle.Desktop;

internal sealed unsafe partial class MeshPass
{
    /// <summary>The solid meshes in the order that they are drawn.</summary>
    private enum Group
    {
        Dry,
        Bodies,
        Wet,
    }

    [Flags]
    private enum Variant
    {
        Skinned = 1,
        FourBones = 2,
        Toon = 4,
        Outline = 8,
        Mirrored = 16,
        Picture = 32,
        Wet = 64,
        Hologram = 128,
    }

    /// <summary>
    /// A still 360 high gets sqrt(1440 / 360) = 2 times the unit; one 1440 or higher gets 1.
    /// </summary>
    private static float OutlineUnitOf(in Setting setting) =>
        2f / 720 * MathF.Sqrt(Math.Max(1, setting.IsStill ? 1440f / setting.Target.Height : 1));
}
