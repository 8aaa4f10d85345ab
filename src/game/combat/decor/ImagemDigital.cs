namespace Scuffle.Game.Combat;

/// <summary>A picture frame that shows its slides in turn, each for <see cref="time"/> seconds.</summary>
public sealed class ImagemDigital : Component
{
    public List<Picture> fotos = [];
    public float time;
    public SpriteVisual sprite = null!;

    /// <summary>A change of picture is due.</summary>
    public bool ativador;

    /// <summary>The next picture.</summary>
    public int i;

    protected override void OnStart()
    {
        (ativador, i) = (false, 0);
        Run(Timer());
    }

    protected override void OnFrame()
    {
        if (!ativador)
        {
            return;
        }

        ativador = false;
        if (i < fotos.Count)
        {
            sprite.picture = fotos[i++];
        }

        if (i >= fotos.Count)
        {
            i = 0;
        }

        Run(Timer());
    }

    private IEnumerable<Wait> Timer()
    {
        yield return Wait.Seconds(time);
        ativador = true;
    }
}
