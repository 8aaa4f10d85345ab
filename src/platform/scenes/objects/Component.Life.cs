/*
 * Carries a component through its life and runs its callbacks. JoinTo ties it to an object,
 * CreateIfDue, RefreshRunning and StartIfDue act only once their conditions hold, and Finish ends
 * it. The created, started and running flags are set before their callbacks, so a callback that
 * re-enters these methods finds the step already taken. Callbacks go through Dispatch, which logs
 * an exception instead of passing it on.
 */
namespace Scuffle.Platform.Scenes;

// The world's side of a component: which callbacks are due, and running them so that a fault spoils nothing else.
public abstract partial class Component
{
    private static long joinedSoFar;

    private bool isCreated;

    /// <summary>Callbacks run in this order, which within one object is the order its components are listed in.</summary>
    internal long Order { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>The frame phases whose lists hold this component now.</summary>
    internal Callback ListedFor { get; set; }

    internal Callback Overrides { get; private set; }

    internal void JoinTo(SceneObject owner)
    {
        Owner = owner;
        // The counter is shared by all components, so a later joiner sorts after an earlier one. A
        // copied shell gets a fresh number here, through Hold.
        Order = ++joinedSoFar;
        Overrides = MethodTable.Of(GetType()).Overrides;
    }

    /// <summary>The same fields in a component that has not lived yet. Its references are still the original's.</summary>
    internal Component CopyShell()
    {
        var shell = (Component)MemberwiseClone();
        shell.isCreated = shell.HasStarted = shell.IsRunning = shell.IsDoomed = shell.IsDestroyed = false;
        shell.ListedFor = default;
        // The clone shares the original's list, so stopping the copy's routines would stop the
        // original's too.
        shell.routines = null;
        return shell;
    }

    internal void CreateIfDue()
    {
        if (!isCreated && !IsDestroyed && Owner.ActiveInScene)
        {
            isCreated = true;
            Dispatch(Callback.OnCreate);
        }
    }

    /// <summary>
    /// Requiring isCreated keeps OnEnable behind OnCreate, even when the set-up code in
    /// SceneObject.Add assigns Enabled first.
    /// </summary>
    internal void RefreshRunning() => SetRunning(enabled && isCreated && !IsDestroyed && Owner.ActiveInScene);

    internal void StartIfDue()
    {
        if (IsRunning && !HasStarted)
        {
            HasStarted = true;
            World.Enlist(this);
            Dispatch(Callback.OnStart);
        }
    }

    internal override void DestroyNow()
    {
        // An object that is itself being destroyed calls Finish alone, which leaves its component
        // list as it is.
        Finish();
        Owner.Release(this);
    }

    internal void Finish()
    {
        if (IsDestroyed)
        {
            return;
        }

        // OnDisable comes before OnDestroy, and both still see IsDestroyed as false. A component
        // that was never created gets neither.
        SetRunning(false);
        if (isCreated)
        {
            Dispatch(Callback.OnDestroy);
        }

        // Comes after the callbacks because OnDestroy can still start a routine.
        StopRoutines();
        IsDestroyed = true;
    }

    internal void Dispatch(Callback callback, Collider other = null!)
    {
        try
        {
            switch (callback)
            {
                case Callback.OnCreate: OnCreate(); break;
                case Callback.OnEnable: OnEnable(); break;
                case Callback.OnStart: OnStart(); break;
                case Callback.OnPhysicsStep: OnPhysicsStep(); break;
                case Callback.OnFrame: OnFrame(); break;
                case Callback.OnAnimate: OnAnimate(); break;
                case Callback.OnLateFrame: OnLateFrame(); break;
                case Callback.OnDisable: OnDisable(); break;
                case Callback.OnDestroy: OnDestroy(); break;
                case Callback.OnTriggerEnter: OnTriggerEnter(other); break;
                case Callback.OnTriggerStay: OnTriggerStay(other); break;
                case Callback.OnTriggerExit: OnTriggerExit(other); break;
                case Callback.OnCollisionEnter: OnCollisionEnter(other); break;
            }
        }
        catch (Exception exception)
        {
            Log.Fault(this, exception);
        }
    }

    private void SetRunning(bool running)
    {
        if (IsRunning == running)
        {
            return;
        }

        IsRunning = running;
        if (running)
        {
            World.Enlist(this);
        }

        Dispatch(running ? Callback.OnEnable : Callback.OnDisable);
    }
}
