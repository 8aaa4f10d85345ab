/*
 * Tick plays a frame in a fixed order: input, services and scene loads, then as many physics steps
 * as Clock grants, then the frame, animation and late-frame phases, with delayed calls and
 * routines between them, and lastly destruction and sound. Enlist holds a component in
 * awaitingStart until it has started, and offers a started one to the four phases. StartThoseDue
 * empties that list before the physics steps and before each later phase.
 */
namespace Scuffle.Platform.Scenes;

/// <summary>The running scene, and the order of one frame.</summary>
public static partial class World
{
    /// <summary>
    /// These fields must not become readonly: ClassWideState resets only static fields that are
    /// not, so readonly ones would carry components into the next game.
    /// </summary>
    private static List<Component> awaitingStart = [];
    private static Phase physicsSteps = new(Callback.OnPhysicsStep);
    private static Phase frames = new(Callback.OnFrame);
    private static Phase animations = new(Callback.OnAnimate);
    private static Phase lateFrames = new(Callback.OnLateFrame);

    /// <summary>Raised once when the game closes, while everything still stands: the last chance to save.</summary>
    public static event Action? Quitting;

    public static bool HasQuit { get; private set; }

    public static IReadOnlyList<SceneObject> Roots => RootList;

    internal static List<SceneObject> RootList { get; private set; } = [];

    /// <summary>Plays one frame: a sixtieth of a real second.</summary>
    public static void Tick()
    {
        Clock.BeginFrame();
        Guard("Input", InterfaceInput.Advance);

        Guard("Services", Backend.Pump);
        Guard("Scene load", SceneLoader.Advance);

        // The physics phase is run directly, not through Run, so waiting components have to be
        // started here. Coming after the scene load, this also reaches those a new scene has just
        // enlisted.
        StartThoseDue();
        while (Clock.TakePhysicsStep())
        {
            StepPhysics();
        }

        Simulation.SmoothForDrawing();
        Run(frames);
        DelayedCalls.RunDue();
        Routines.ResumeDue(WaitKind.Frame);
        Run(animations);
        Run(lateFrames);
        Routines.ResumeDue(WaitKind.EndOfFrame);
        Destruction.CarryOut();
        Guard("Sound", Mixer.FollowSources);
    }

    public static void Quit()
    {
        if (!HasQuit)
        {
            // Set before the event is raised, so a handler that calls Quit again does not raise it
            // twice.
            HasQuit = true;
            Guard("Quit", static () => Quitting?.Invoke());
        }
    }

    /// <summary>Runs work that belongs to no component, logging a fault instead of losing the frame.</summary>
    public static void Guard(string what, Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Log.Fault(what, exception);
        }
    }

    internal static void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            awaitingStart.Add(component);
            return;
        }

        // Offering to all four is harmless: a phase takes only a component that overrides its
        // callback and is not yet listed there.
        physicsSteps.Offer(component);
        frames.Offer(component);
        animations.Offer(component);
        lateFrames.Offer(component);
    }

    private static void StepPhysics()
    {
        Clock.InPhysicsStep = true;
        physicsSteps.Run();
        Guard("Physics", Simulation.Step);
        Routines.ResumeDue(WaitKind.PhysicsStep);
        Clock.InPhysicsStep = false;
    }

    private static void Run(Phase phase)
    {
        StartThoseDue();
        phase.Run();
    }

    private static void StartThoseDue()
    {
        // Count is read afresh on each round, so a component enlisted while another starts is
        // handled in this same pass and not lost to the Clear below.
        for (var i = 0; i < awaitingStart.Count; i++)
        {
            awaitingStart[i].StartIfDue();
        }

        awaitingStart.Clear();
    }
}
