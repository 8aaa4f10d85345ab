namespace Scuffle.Platform.Rendering;

/// <summary>Where an emitter's spread of directions lies.</summary>
public enum Fan
{
    /// <summary>A cone round the direction.</summary>
    Cone,

    /// <summary>Evenly across the x-y plane, which the camera faces.</summary>
    Flat,

    /// <summary>Evenly round the floor, rising as steeply as the direction does.</summary>
    Floor,
}

/// <summary>One layer of an effect: particles of one kind, in a burst or a stream. Lengths are metres, angles degrees.</summary>
[Shared]
public sealed class Emitter
{
    /// <summary>Particles in the opening burst. A layer with neither a count nor a rate shows one.</summary>
    public int count;

    /// <summary>Particles a second, for as long as the effect runs.</summary>
    public float rate;
    public float delay;
    public Between life = 0.4f;

    public Vector3 at;

    /// <summary>The size of the box they start in, and how far out along their direction.</summary>
    public Vector3 box;
    public Between radius;

    public Vector3 direction = Vector3.UnitY;

    /// <summary>How far from the direction they may fly: 180 is every way.</summary>
    public float spread = 180;
    public Fan fan;
    public Between speed;

    /// <summary>The rate at which speed dies away; a particle gets no further than speed / drag.</summary>
    public float drag;

    /// <summary>Pulls down; a negative value lifts. What falls comes to rest on the floor.</summary>
    public float gravity;

    /// <summary>How far they wander from side to side.</summary>
    public float sway;

    /// <summary>Whether they move with the object once they are out. Otherwise they stay behind in the world.</summary>
    public bool follow;

    public SpriteShape shape = SpriteShape.Glow;
    public SpriteFacing facing;
    public Between size = 0.5f;

    /// <summary>Width over height.</summary>
    public float stretch = 1;

    /// <summary>The share of the size at birth and at death. It changes fast at first, then slowly.</summary>
    public Vector2 grow = Vector2.One;
    public Between angle;
    public Between spin;

    /// <summary>Passed through in the course of a life; white if there are none.</summary>
    public List<Colour> colours = [];

    /// <summary>The share of a life spent fading in, fading out, and crumbling away from the edge.</summary>
    public float fadeIn;
    public float fade;
    public float erode;

    /// <inheritdoc cref="SpriteLook"/>
    public float ink;
    public float core;
    public float additive;

    /// <summary>Drawn over whatever stands in front of it.</summary>
    public bool onTop;

    internal int Burst => count == 0 && rate <= 0 ? 1 : count;

    /// <summary>Seconds from the start until the last particle is gone, if the stream runs so long.</summary>
    internal float Lasts(float streamSeconds) => rate > 0 ? Math.Max(delay, streamSeconds) + life.Max : delay + life.Max;

    internal Colour ColourAt(float t)
    {
        if (colours.Count < 2)
        {
            return colours.Count == 0 ? Colour.White : colours[0];
        }

        var place = t * (colours.Count - 1);
        var index = Math.Min((int)place, colours.Count - 2);
        return Colour.Lerp(colours[index], colours[index + 1], place - index);
    }
}
