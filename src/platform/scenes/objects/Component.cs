namespace Scuffle.Platform.Scenes;

/// <summary>One behaviour of an object. Content sets its public fields; the world calls the callbacks it overrides.</summary>
public abstract partial class Component : Entity
{
    private bool enabled = true;

    public SceneObject Owner { get; private set; } = null!;

    /// <summary>The component's own switch. Switched off, it gets no frames, but its routines and delayed calls go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public Vector3 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    public T? Get<T>()
        where T : class => Owner.Get<T>();

    public T Require<T>()
        where T : class => Owner.Require<T>();

    public override string ToString() => $"{Owner?.Path} ({GetType().Name})";

    /// <summary>
    /// Makes this the one of its kind that others reach through <paramref name="instance"/>, unless a live one is there
    /// already: then this one's object is destroyed, and the answer is false.
    /// </summary>
    protected bool ClaimOnly<T>(ref T? instance)
        where T : Component
    {
        if (instance.Exists())
        {
            Owner.Destroy();
            return false;
        }

        instance = (T)this;
        return true;
    }

    /// <summary>
    /// Once, when content has filled the fields. Children made here become part of the template and of its copies.
    /// </summary>
    protected internal virtual void OnAssembled()
    {
    }

    /// <summary>Once, when the object is first active, even if this component is disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, after being enabled and before the first frame.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>After delayed calls and routines, before the late callbacks: where animators move.</summary>
    protected virtual void OnAnimate()
    {
    }

    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnTriggerStay(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    protected virtual void OnCollisionEnter(Collider other)
    {
    }
}
