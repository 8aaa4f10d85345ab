namespace Scuffle.Game.Combat;

/// <summary>Opens the panel that explains rage, for a player who has not unlocked it yet.</summary>
public sealed class BerserkTutorialCaller : Component
{
    public TutorialControl tutoControl = null!;

    public void CallBerserkTutorial()
    {
        if (!PlayerProfile.bersekerEnabled)
        {
            tutoControl.StartTutorial(0);
        }
    }
}
