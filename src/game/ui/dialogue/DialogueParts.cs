namespace Scuffle.Game.UI;

/// <summary>A speaker's portrait.</summary>
public sealed class DialogueCharacter : Component
{
    public Animator? animator;
    public Image image = null!;
    public Rect rect = null!;
}

/// <summary>The picture of a thing that is talked about.</summary>
public sealed class DialogueExtra : Component
{
    public Image image = null!;
    public Rect rect = null!;
}

/// <summary>The picture behind a dialogue.</summary>
public sealed class DialogueBg : Component
{
    public Image image = null!;
    public Rect rect = null!;
}
