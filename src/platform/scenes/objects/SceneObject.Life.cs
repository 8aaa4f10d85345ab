namespace Scuffle.Platform.Scenes;

// Switching on and off, copying and destroying.
public sealed partial class SceneObject
{
    private bool isTemplateRoot;

    /// <summary>The object's own switch, whatever its parents' are.</summary>
    public bool Active { get; private set; } = true;

    /// <summary>On, under parents that are all on, in the running scene.</summary>
    public bool ActiveInScene { get; private set; }

    public bool IsPersistent { get; private set; }

    private bool ShouldBeActive => Active && !IsDestroyed && (Parent?.ActiveInScene ?? !isTemplateRoot);

    /// <summary>Creation and enable callbacks (or disable callbacks) run inside this call.</summary>
    public void SetActive(bool active)
    {
        if (Active != active)
        {
            Active = active;
            RefreshActivity();
        }
    }

    /// <summary>Makes this a root that scene loads leave standing.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        IsPersistent = true;
    }

    /// <summary>A deep copy in the running scene, with the same local placement. It is created now and starts later.</summary>
    public SceneObject Copy(SceneObject? parent = null) => Copier.CopyTree(this).Enter(parent);

    /// <summary>A deep copy at a place in the world.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = Copier.CopyTree(this);
        parent = parent.Live();
        copy.LocalPosition = parent?.ToLocal(position) ?? position;
        copy.LocalRotation = parent == null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
        return copy.Enter(parent);
    }

    /// <summary>Moves a template's children into the running scene as roots, creating all of them before enabling any.</summary>
    internal void ReleaseChildrenIntoScene()
    {
        var woken = new List<Component>();
        foreach (var child in children.ToArray())
        {
            child.Detach();
            child.Attach(null);
            child.SpreadActivity(woken);
        }

        Notify(woken);
    }

    /// <summary>A template with this object's own values, and as yet no children or components.</summary>
    internal SceneObject CopyShell(SceneObject? parent)
    {
        var shell = NewTemplate(Name, parent);
        (shell.Tag, shell.Layer, shell.Active, shell.ContentKey) = (Tag, Layer, Active, ContentKey);
        (shell.localPosition, shell.localRotation, shell.localScale) = (localPosition, localRotation, localScale);
        return shell;
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDoomed = true;
        var wasActive = Active;
        SetActive(false);
        foreach (var component in components.ToArray())
        {
            component.Finish();
        }

        foreach (var child in children.ToArray())
        {
            child.DestroyNow();
        }

        Detach();
        Active = wasActive;
        IsDestroyed = true;
    }

    private static void Notify(List<Component> changed)
    {
        foreach (var component in changed)
        {
            component.CreateIfDue();
        }

        foreach (var component in changed)
        {
            component.RefreshRunning();
        }
    }

    private SceneObject Enter(SceneObject? parent)
    {
        isTemplateRoot = false;
        Attach(parent.Live());
        MarkMoved();
        RefreshActivity();
        return this;
    }

    private void RefreshActivity()
    {
        if (ActiveInScene != ShouldBeActive)
        {
            var changed = new List<Component>();
            SpreadActivity(changed);
            Notify(changed);
        }
    }

    // Every flag in the tree is settled before any callback runs, so callbacks see the tree as it will be.
    private void SpreadActivity(List<Component> changed)
    {
        if (ActiveInScene == ShouldBeActive)
        {
            return;
        }

        ActiveInScene = !ActiveInScene;
        foreach (var component in components)
        {
            component.StopRoutines();
            changed.Add(component);
        }

        foreach (var child in children)
        {
            child.SpreadActivity(changed);
        }
    }
}
