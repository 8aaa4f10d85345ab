namespace Scuffle.Tools;

/// <summary>What <c>./dev shot</c> was asked for. Whatever is null is left to the subject.</summary>
public sealed record ShotRequest(string Target)
{
    public Vector2? Size { get; init; }
    public float? At { get; init; }
    public int? Frames { get; init; }
    public float? Every { get; init; }
    public int? Columns { get; init; }
    public string? Language { get; init; }

    public PlayOptions Play { get; init; } = new();

    public Vector3? From { get; init; }
    public Vector3? LookAt { get; init; }
    public float? Height { get; init; }
    public float? Yaw { get; init; }
    public float? Pitch { get; init; }
    public float? Zoom { get; init; }

    /// <summary>Degrees the camera moves round the subject from each frame of a sheet to the next.</summary>
    public float Orbit { get; init; }

    /// <summary>Draw as the game does without a graphics card.</summary>
    public bool Plain { get; init; }

    /// <summary>Also measure what the last picture costs to draw.</summary>
    public bool Timed { get; init; }

    public bool MovesCamera => (From ?? LookAt) is not null || (Height ?? Yaw ?? Pitch ?? Zoom) is not null || Orbit != 0;

    /// <summary>The subject's own framing, with the options laid over it.</summary>
    public Framing Adjust(Framing framing, int frame)
    {
        framing.from = From ?? framing.from;
        framing.target = LookAt ?? framing.target;
        framing.height = Height ?? framing.height;
        framing.yaw = (Yaw ?? framing.yaw) + Orbit * frame;
        framing.pitch = Pitch ?? framing.pitch;
        framing.zoom = Zoom ?? framing.zoom;
        return framing;
    }
}
