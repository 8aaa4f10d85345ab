namespace Scuffle.Game.Stage;

/// <summary>Two walls that fade into each other every time the fighter passes through its trigger volume.</summary>
public sealed class FadeWall : Component
{
    /// <summary>The first pass shows the first and hides the second.</summary>
    public Visual wall1 = null!, wall2 = null!;
    public float duration;

    public bool activated;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player")
        {
            return;
        }

        Log.Info("Colidiu!");
        Run(Fade(wall1.Material, activated ? 0 : 1));
        Run(Fade(wall2.Material, activated ? 1 : 0));
        activated = !activated;
    }

    private IEnumerable<Wait> Fade(Material material, float opacity)
    {
        var from = material.colour.A;
        for (var share = 0f; share <= 1; share += Clock.Delta / duration)
        {
            material.colour = Colour.White.WithAlpha(Maths.Lerp(from, opacity, share));
            yield return Wait.Frame;
        }

        if (material.colour.A < 1)
        {
            material.colour = Colour.White.WithAlpha(opacity);
        }
    }
}
