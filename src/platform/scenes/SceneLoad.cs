namespace Scuffle.Platform.Scenes;

/// <summary>A scene on its way in.</summary>
[Shared]
public sealed class SceneLoad(string sceneName)
{
    /// <summary>The <see cref="Progress"/> of a scene that is ready and only waits to be let in.</summary>
    public const float Ready = 0.9f;

    public string SceneName => sceneName;

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1f : Assembled != null ? Ready : 0f;

    /// <summary>Frames left to the running scene before the work begins, so that a loading picture gets drawn first.</summary>
    internal int FramesToSpare { get; set; } = 2;

    internal SceneObject? Assembled { get; set; }

    /// <summary>Gives up a load that has not been let in yet.</summary>
    public void Cancel() => SceneLoader.Drop(this);
}
