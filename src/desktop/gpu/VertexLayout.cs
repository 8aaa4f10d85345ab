using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>Tells the bound vertex array how its vertices are laid out.</summary>
internal static class VertexLayout
{
    /// <summary>Declares one attribute of so many floats after another, and returns the bytes they take.</summary>
    public static int Floats(int stride, params ReadOnlySpan<int> sizes)
    {
        var offset = 0;
        for (var i = 0; i < sizes.Length; i++)
        {
            Rlgl.SetVertexAttribute((uint)i, sizes[i], Gl.Float, false, stride, offset);
            Rlgl.EnableVertexAttribute((uint)i);
            offset += sizes[i] * sizeof(float);
        }

        return offset;
    }
}
