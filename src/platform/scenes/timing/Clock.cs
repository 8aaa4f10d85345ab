namespace Scuffle.Platform.Scenes;

/// <summary>Game time. It moves only when the world ticks, a sixtieth of a real second at a time.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;
    public const float RealDelta = 1f / FramesPerSecond;
    public const float PhysicsDelta = 0.02f;

    // Sums of sixtieths fall a hair short of round figures; without slack a wait of 0.5 s would take 31 frames.
    private const double Slack = 1e-6;

    private static double now;
    private static double simulated;
    private static float frameDelta;

    /// <summary>How fast scaled time runs: 1 normally, 0 while paused. It counts from the next frame.</summary>
    public static float Scale { get; set; } = 1f;

    /// <summary>The date and time of day.</summary>
    public static TimeProvider Calendar { get; set; } = TimeProvider.System;

    public static int Frame { get; private set; }

    /// <summary>Scaled seconds since launch, continuous across scenes.</summary>
    public static float Now => (float)now;

    /// <summary>Seconds since launch, whatever the scale.</summary>
    public static float RealNow => (float)(Frame / (double)FramesPerSecond);

    /// <summary>Scaled seconds of this frame; inside a physics step, of that step.</summary>
    public static float Delta => InPhysicsStep ? PhysicsDelta : frameDelta;

    public static bool InPhysicsStep { get; internal set; }

    /// <summary>How far this frame lies between the last physics step and the next, 0..1.</summary>
    public static float PhysicsFraction => Maths.Clamp01((float)(now - simulated) / PhysicsDelta);

    internal static void BeginFrame()
    {
        var delta = Math.Max(0f, Scale) / (double)FramesPerSecond;
        Frame++;
        now += delta;
        frameDelta = (float)delta;
    }

    internal static bool TakePhysicsStep()
    {
        if (!HasReached(simulated + PhysicsDelta))
        {
            return false;
        }

        simulated += PhysicsDelta;
        return true;
    }

    internal static double DueIn(float seconds) => now + Math.Max(0f, seconds);

    internal static bool HasReached(double due) => now + Slack >= due;
}
