namespace Scuffle.Platform.Scenes;

/// <summary>Replaces the running scene with another, between frames. Persistent objects stay.</summary>
public static class SceneLoader
{
    private static List<SceneLoad> loads = [];

    /// <summary>Raised with the scene's name after its objects are created and enabled, and before any of them starts.</summary>
    public static event Action<string>? Loaded;

    /// <summary>Raised with the template of a scene that is about to be let in.</summary>
    public static event Action<SceneObject>? Assembled;

    public static string CurrentName { get; private set; } = "";

    /// <summary>Whether the old scene is being torn down, for callbacks that should not mistake that for play.</summary>
    public static bool IsUnloading { get; private set; }

    public static bool Has(string name) => Content.SceneNames.Contains(name);

    /// <summary>Changes scene before the next frame.</summary>
    public static void Load(string name) => LoadInBackground(name).FramesToSpare = 0;

    /// <summary>
    /// Prepares a scene over the next frames while this one plays on. An unknown name is logged and ends the load.
    /// </summary>
    public static SceneLoad LoadInBackground(string name)
    {
        var load = new SceneLoad(name);
        if (Has(name))
        {
            loads.Add(load);
        }
        else
        {
            Log.Error($"There is no scene named '{name}'.");
            load.IsDone = true;
        }

        return load;
    }

    /// <summary>Changes scene inside this call. For hosts and tests, never from a callback.</summary>
    public static void LoadNow(string name) => Enter(name, Assemble(name));

    /// <summary>Makes an assembled template's children the running scene.</summary>
    public static void Enter(string name, SceneObject assembled)
    {
        IsUnloading = true;
        while (World.RootList.Find(static root => !root.IsPersistent) is { } old)
        {
            old.DestroyNow();
        }

        IsUnloading = false;
        CurrentName = name;
        assembled.ReleaseChildrenIntoScene();
        Loaded?.Invoke(name);
    }

    internal static void Drop(SceneLoad load) => loads.Remove(load);

    internal static void Advance()
    {
        for (var i = 0; i < loads.Count; i++)
        {
            var load = loads[i];
            if (load.FramesToSpare-- > 0)
            {
                continue;
            }

            // Taken off first: broken content is reported once, not on every frame.
            loads.RemoveAt(i);
            load.Assembled ??= Assemble(load.SceneName);
            if (load.AllowActivation)
            {
                load.IsDone = true;
                Enter(load.SceneName, load.Assembled);
                return;
            }

            loads.Insert(i, load);
        }
    }

    private static SceneObject Assemble(string name)
    {
        var scene = Content.AssembleScene(name);
        Assembled?.Invoke(scene);
        return scene;
    }
}
