namespace Scuffle.Game.UI;

/// <summary>Shows one tutorial panel at a time, with the game stopped behind it.</summary>
public sealed class TutorialControl : Component
{
    public SceneObject[] tutorialArray = [];

    /// <summary>The panel showing, or -1.</summary>
    public int currentTutorial = -1;

    public void StartTutorial(int id)
    {
        if (id < 0 || id >= tutorialArray.Length)
        {
            Log.Error("<color=red>Error: </color> Tutorial Control - Id not found.");
            return;
        }

        CloseCurrentTutorial();
        tutorialArray[id].SetActive(true);
        currentTutorial = id;
        Clock.Scale = 0;
    }

    public void CloseCurrentTutorial()
    {
        if (currentTutorial >= 0)
        {
            tutorialArray[currentTutorial].SetActive(false);
            currentTutorial = -1;
            Clock.Scale = 1;
        }
    }

    protected override void OnStart()
    {
        // A stage may ask for a panel before this has started; hiding that one would leave the game stopped for good.
        for (var id = 0; id < tutorialArray.Length; id++)
        {
            tutorialArray[id].SetActive(id == currentTutorial);
        }
    }
}
