using System.Runtime.InteropServices;

namespace Scuffle.Platform.Interface;

/// <summary>
/// Shows the <see cref="Particles"/> of its object on the canvas, a metre to a hundred units. Their layers must have icons
/// for pictures, and they should be disabled, so that no camera draws them as well.
/// </summary>
public sealed class ParticleView : Element
{
    private const float UnitsPerMetre = 100;
    private const float FarAway = 100;
    private const int VerticesPerSprite = 6;

    private static readonly DrawList Sprites = new();

    internal override void Paint(Painter painter, Vector2 size)
    {
        Sprites.Begin(new Viewpoint(new Vector3(0, 0, -FarAway), Quaternion.Identity, 90, 1), floorHeight: -FarAway);
        Require<Particles>().Describe(Sprites, Matrix4x4.Identity);
        var batch = Sprites.Sprites(SpriteLayer.Air);
        var vertices = CollectionsMarshal.AsSpan(batch.Vertices);
        for (int first = 0, run = 0; first < vertices.Length; first += VerticesPerSprite)
        {
            run += run + 1 < batch.Runs.Count && batch.Runs[run + 1].First == first ? 1 : 0;
            if (batch.Runs[run].Picture is Icon icon)
            {
                var (lowLeft, lowRight, highRight) = (Flat(vertices[first]), Flat(vertices[first + 1]), Flat(vertices[first + 2]));
                var tint = (vertices[first].Colour * colour).ToVector();
                painter.Icon(icon, (lowLeft + highRight) / 2, (lowRight - lowLeft) / 2, (highRight - lowRight) / 2, tint);
            }
        }
    }

    private static Vector2 Flat(in SpriteVertex vertex) => vertex.Position.AsVector2() * UnitsPerMetre;
}
