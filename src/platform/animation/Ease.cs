namespace Scuffle.Platform.Animation;

/// <summary>How a value travels from the key before to the key that names the ease.</summary>
public enum Ease
{
    Smooth,
    Linear,

    /// <summary>Gathers speed and arrives at full tilt: a strike, a fall.</summary>
    In,

    /// <summary>Leaves at full tilt and settles: a wind-up, a recoil.</summary>
    Out,

    /// <summary>Like <see cref="Out"/>, but goes a little too far and comes back.</summary>
    Back,

    /// <summary>Keeps the old value, then jumps.</summary>
    Step,

    /// <summary>Passes through the keys without stopping: cycles and arcs.</summary>
    Flow,
}
