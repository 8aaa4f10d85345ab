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

        // Assembled at once, so that its meshes are made while the picture is up.
        load = SceneLoader.LoadInBackground(scene);
        load.AllowActivation = false;
        yield return Wait.RealSeconds(ShortestStay);
        load.AllowActivation = true;
    }
}
