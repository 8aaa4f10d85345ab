namespace Scuffle.Platform.Scenes;

// Finding components, by class or by interface, and sending them messages.
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component. <paramref name="setUp"/> runs before its creation callback does.</summary>
    public T Add<T>(Action<T>? setUp = null)
        where T : Component, new()
    {
        var component = new T();
        Hold(component);
        setUp?.Invoke(component);
        component.CreateIfDue();
        component.RefreshRunning();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>A component that content must have put here.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>The first one on this object or below it, skipping children that are off unless told otherwise.</summary>
    public T? GetInChildren<T>(bool includeOff = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found == null && i < children.Count; i++)
        {
            found = children[i].IsSearchable(includeOff) ? children[i].GetInChildren<T>(includeOff) : null;
        }

        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeOff = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeOff);
        return found;
    }

    /// <summary>The first one on this object or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Calls the method of that name, at once, on every component that has one. It need not take the argument.</summary>
    public void Send(string method, object? argument = null)
    {
        for (var i = 0; i < components.Count && ActiveInScene; i++)
        {
            components[i].Call(method, argument);
        }
    }

    internal bool IsSearchable(bool includeOff = false) => (includeOff || Active) && !IsDoomed;

    internal void Hold(Component component)
    {
        component.JoinTo(this);
        components.Add(component);
    }

    internal void Release(Component component) => components.Remove(component);

    internal void Collect<T>(List<T> found, bool includeOff)
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDoomed)
            {
                found.Add(match);
            }
        }

        foreach (var child in children)
        {
            if (child.IsSearchable(includeOff))
            {
                child.Collect(found, includeOff);
            }
        }
    }
}
