namespace Scuffle.Platform.Scenes;

/// <summary>A list of calls that content binds and a component raises. Code may listen as well.</summary>
public class SceneEvent
{
    private event Action? Listeners;

    public int BoundCount => Calls.Count;

    internal List<BoundCall> Calls { get; } = [];

    public void Add(Action listener) => Listeners += listener;

    public void Raise() => RaiseWith(null);

    private protected void RaiseWith(object? value)
    {
        foreach (var call in Calls)
        {
            call.Make(value);
        }

        Listeners?.Invoke();
    }
}

/// <summary>An event with a value, which a bound call takes by writing <c>it</c> as an argument.</summary>
public sealed class SceneEvent<T> : SceneEvent
{
    private event Action<T>? ValueListeners;

    public void Add(Action<T> listener) => ValueListeners += listener;

    public void Raise(T value)
    {
        RaiseWith(Calls.Count > 0 ? value : null);
        ValueListeners?.Invoke(value);
    }
}
