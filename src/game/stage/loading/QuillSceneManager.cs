namespace Scuffle.Game.Stage;

/// <summary>Changes scene by way of the loading scene, where the profile is saved.</summary>
public sealed class QuillSceneManager : Component
{
    public const string LoadingScene = "LoadingScene";
    private const string LoaderName = "_levelLoad_";

    /// <summary>Seconds. Loading is so quick that the picture would otherwise be a flash.</summary>
    private const float ShortestStay = 1;

    /// <summary>Where the running change, or the last one, leads.</summary>
    public static string scene = "";

    private SceneLoad? load;

    /// <summary>Starts a change and returns at once. It replaces a change that is still running.</summary>
    public static void Instatiate([NamesScene] string scene)
    {
        if (World.Find(LoaderName) is { } earlier)
        {
            earlier.Get<QuillSceneManager>()?.load?.Cancel();
            earlier.SetActive(false);
            earlier.Destroy();
        }

        QuillSceneManager.scene = scene;
        var loader = new SceneObject(LoaderName);
        loader.KeepAcrossScenes();
        loader.Add<QuillSceneManager>();
    }

    protected override void OnStart() => Run(ChangeScene());

    private IEnumerable<Wait> ChangeScene()
    {
        load = SceneLoader.LoadInBackground(LoadingScene);
        yield return Wait.Until(() => load.IsDone);
        PlayerProfile.SaveGame();
        yield return Wait.RealSeconds(ShortestStay);
        load = SceneLoader.LoadInBackground(scene);
    }
}
