namespace Scuffle.Game.Stage;

/// <summary>A billboard whose picture scrolls sideways.</summary>
public sealed class Anuncio : Component
{
    /// <summary>Tenths of the picture per second.</summary>
    public float speed;

    private Material mat = null!;

    protected override void OnStart() => mat = Require<Visual>().Material;

    protected override void OnFrame() => mat.pictureOffset = new Vector2(mat.pictureOffset.X + speed * Clock.Delta / 10, 0);
}
