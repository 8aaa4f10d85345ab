namespace Scuffle.Game.UI;

/// <summary>Something a portrait does.</summary>
public sealed class ActorAction
{
    public int actorID;
    public int spriteID;
    public float positionX;
    public float positionY;
    public bool changeScale;
    public float scaleX = 1;
    public float scaleY = 1;

    /// <summary>False mirrors the portrait.</summary>
    public bool facingSide;

    public Act act;

    /// <summary>Seconds of a fade or slide.</summary>
    public float actDuration;

    public string actTrigger = "";

    public enum Act { Appear, Disappear, Change, MoveTo, Animate, Nothing }
}

/// <summary>Shows, changes or removes the one extra picture.</summary>
public sealed class ExtraAction
{
    public int extraID;
    public float positionX;
    public float positionY;
    public float width;
    public float height;
    public ExtraAct act;

    public enum ExtraAct { Appear, Disappear, Change }
}

/// <summary>Shows, changes or hides the picture behind everything.</summary>
public sealed class BackgroundAction
{
    public int bgID;
    public BGAct act;

    public enum BGAct { Appear, Disappear, Change }
}

/// <summary>A sound cue. Its times are real seconds.</summary>
public sealed class AudioAction
{
    public int audioID;
    public float volume = 1;
    public bool loop;

    /// <summary>How far into the clip it starts.</summary>
    public float startTime;

    /// <summary>Zero lets it run until the dialogue ends.</summary>
    public float duration;

    public float delay;
}
