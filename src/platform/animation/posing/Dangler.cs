namespace Scuffle.Platform.Animation;

/// <summary>Swings a loose bone, such as a ponytail, after the body. It moves only when drawn, so it is just for looks.</summary>
internal sealed class Dangler(Skeleton.Bone bone)
{
    private const float Stiffness = 170, Drag = 9;

    /// <summary>How much it would rather hang as it does at rest than turn with its parent.</summary>
    private const float Weight = 0.6f;

    private const float LongestStep = 0.05f;
    private const float LowestTip = 0.05f;

    private Vector3 tip, velocity, lag;
    private float lastTime = float.MinValue;

    /// <summary>The bone's rotation in model space, given its joint and its parent's rotation there.</summary>
    public Quaternion Swing(Vector3 joint, Quaternion parent, in Matrix4x4 toWorld, Quaternion worldRotation)
    {
        var rest = bone.tip - bone.at;
        var carried = parent.Rotate(rest);
        var hanging = Vector3.Lerp(carried, new Vector3(carried.X, rest.Y, carried.Z), Weight).Normalized() * rest.Length();
        Chase(Vector3.Transform(joint + hanging, toWorld), rest.Length());

        var swung = hanging + Quaternion.Conjugate(worldRotation).Rotate(lag);
        swung.Y = MathF.Max(swung.Y, LowestTip - joint.Y);
        return Limb.Arc(carried.Normalized(), swung.Normalized()) * parent;
    }

    private void Chase(Vector3 goal, float longestLag)
    {
        var elapsed = Clock.Now - lastTime;
        lastTime = Clock.Now;
        if (elapsed == 0)
        {
            return;
        }

        if (elapsed > LongestStep * 4)
        {
            (tip, velocity) = (goal, Vector3.Zero);
        }

        var step = MathF.Min(elapsed, LongestStep);
        velocity += ((goal - tip) * Stiffness - velocity * Drag) * step;
        lag = tip + velocity * step - goal;
        lag = lag.Normalized() * MathF.Min(lag.Length(), longestLag);
        tip = goal + lag;
    }
}
