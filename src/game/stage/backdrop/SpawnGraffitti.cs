namespace Scuffle.Game.Stage;

/// <summary>Now and then throws a piece of graffiti, in a random colour, on a wall.</summary>
public sealed class SpawnGraffitti : Component
{
    /// <summary>The first three keep the template's size, the next four are small and the rest middling.</summary>
    public List<Picture> sprites = [];

    /// <summary>Carries a <see cref="SpriteVisual"/>.</summary>
    public SceneObject template = null!;
    public SceneObject spawnPoint = null!;
    public float destroyTime;

    public SceneObject? currentSprite;

    protected override void OnStart() => Run(Rounds());

    private IEnumerable<Wait> Rounds()
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Range(Dice.Range(0, 3), Dice.Range(5, 12)));
            if (!currentSprite.Exists())
            {
                Spray(Dice.Range(0, sprites.Count));
            }
        }
    }

    private void Spray(int index)
    {
        currentSprite = template.Copy(spawnPoint.Position, template.Rotation);
        (currentSprite.LocalScale, var opacity) = index switch
        {
            <= 2 => (currentSprite.LocalScale, 0.25f),
            <= 6 => (new Vector3(0.35f, 0.35f, 0.1f), 0.4f),
            _ => (new Vector3(0.65f, 0.65f, 0.1f), 0.35f),
        };
        var sprite = currentSprite.Require<SpriteVisual>();
        sprite.picture = sprites[index];
        sprite.colour = new Colour(Dice.Fraction, Dice.Fraction, Dice.Fraction, opacity);
        currentSprite.Destroy(destroyTime);
    }
}
