using System.Diagnostics.CodeAnalysis;

namespace Scuffle.Platform.Scenes;

/// <summary>What lives in a scene and can be destroyed: an object or one of its components.</summary>
public abstract class Entity
{
    /// <summary>Gone for good. Whoever still holds it must treat it as absent: see <see cref="Existence"/>.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>To be destroyed when this frame ends. It still works, but searches no longer find it.</summary>
    public bool IsDoomed { get; internal set; }

    /// <summary>Destroys this at the end of the frame, or of the frame in which the scaled delay has passed.</summary>
    public void Destroy(float delay = 0f) => Destruction.Schedule(this, delay);

    internal abstract void DestroyNow();
}

/// <summary>The one way to ask whether a reference still leads anywhere. A plain null test misses what was destroyed.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    /// <summary>The entity, or null once it is destroyed: <c>target.Live()?.Send("Death")</c>.</summary>
    public static T? Live<T>(this T? entity)
        where T : Entity => entity.Exists() ? entity : null;
}
