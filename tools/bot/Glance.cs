namespace Scuffle.Tools;

/// <summary>A patch of floor, with x in X and depth in Y.</summary>
public readonly record struct Patch(Vector2 Centre, Vector2 Half)
{
    public static Vector2 Flat(Vector3 position) => new(position.X, position.Z);

    public bool Holds(Vector2 point, float margin = 0f) =>
        Vector2.LessThanAll(Vector2.Abs(point - Centre), Half + new Vector2(margin));
}

/// <summary>An enemy, or a prop, that can be hit.</summary>
public readonly record struct Mark(
    SceneObject Who, Vector2 At, float Radius, bool IsDown = false, bool IsUntouchable = false, bool IsBoss = false);

/// <summary>A blow that somebody is visibly winding up.</summary>
/// <param name="CanBeBeaten">A quick punch would stop it.</param>
public readonly record struct Threat(SceneObject From, Vector2 Origin, Patch Reach, bool CanBeBlocked, bool CanBeBeaten);

/// <summary>What a player could see on the screen in one frame.</summary>
public sealed class Glance
{
    public List<Mark> Enemies { get; } = [];

    /// <summary>Crates and barrels.</summary>
    public List<Mark> Props { get; } = [];

    /// <summary>Breakable things whose breaking does something: a weak point, a dome, a switch.</summary>
    public List<Mark> WeakPoints { get; } = [];

    /// <summary>Where somebody stands in a counter stance, waiting to be struck.</summary>
    public List<Vector2> Wards { get; } = [];

    /// <summary>The pirate, while she spins.</summary>
    public Mark? Waterspout { get; set; }

    /// <summary>The samurai's double.</summary>
    public Mark? Shadow { get; set; }

    public List<Threat> Threats { get; } = [];

    public List<Patch> MarkedGround { get; } = [];

    public List<Vector2> Food { get; } = [];

    public List<Vector2> Weapons { get; } = [];

    /// <summary>The world x towards which the pointing hand, or an arrow at the screen's edge, leads; 0 for neither.</summary>
    public int Beckoning { get; set; }

    public bool IsWarnedToJump { get; set; }

    /// <summary>What the tutorial's prompt asks for.</summary>
    public Feat? Prompt { get; set; }

    /// <summary>The middle of a lit safe zone.</summary>
    public Vector2? Shelter { get; set; }

    public void MarkGround(Vector3 centre, Vector2 halfSize) => MarkedGround.Add(new Patch(Patch.Flat(centre), halfSize));

    public void Clear()
    {
        (Shelter, Waterspout, Shadow) = (null, null, null);
        Wards.Clear();
        Enemies.Clear();
        Props.Clear();
        WeakPoints.Clear();
        Threats.Clear();
        MarkedGround.Clear();
        Food.Clear();
        Weapons.Clear();
        (Beckoning, IsWarnedToJump, Prompt) = (0, false, null);
    }
}
