namespace Scuffle.Game.Stage;

/// <summary>Changes scene by way of the loading scene, where the profile is saved.</summary>
public sealed class QuillSceneManager : Component
{
    public const string LoadingScene = "LoadingScene";
    private const string LoaderName = "_levelLoad_";

    /// <summary>Where the running change, or the last one, leads.</summary>
    public static string scene = "";

    private SceneLoad? load;

    /// <summary>Starts a change and returns at once. It replaces a change that is still running.</summary>
    public static void Instatiate([NamesScene] string scene)
    {
        World.Find(LoaderName)?.Get<QuillSceneManager>()?.Cancel();
        QuillSceneManager.scene = scene;
        var loader = new SceneObject(LoaderName);
        loader.KeepAcrossScenes();
        loader.Add<QuillSceneManager>();
    }

    /// <summary>Gives this change up, if it is not over.</summary>
    public void Cancel()
    {
        load?.Cancel();
        Owner.SetActive(false);
        Owner.Destroy();
    }

    protected override void OnStart() => Run(ChangeScene());

    private IEnumerable<Wait> ChangeScene()
    {
        load = SceneLoader.LoadInBackground(LoadingScene);
        yield return Wait.Until(() => load.IsDone);
        PlayerProfile.SaveGame();
        yield return Wait.Frame;

        // The loading scene replaced the old one whole, so nothing of it is left to unload.
        load = SceneLoader.LoadInBackground(scene);
        yield return Wait.Until(() => load.IsDone);
    }
}
