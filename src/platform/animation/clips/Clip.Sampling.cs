namespace Scuffle.Platform.Animation;

// The body's pose at any moment between the keys.
public sealed partial class Clip
{
    private const float ShortestStep = 0.1f, HighestStep = 0.11f;

    /// <summary>Adds a share of the pose at <paramref name="phase"/> (0..1) to <paramref name="sum"/>.</summary>
    internal void AddTo(ref Controls sum, in Controls stance, float phase, float share)
    {
        var under = over == null ? stance : default;
        over?.AddTo(ref under, stance, phase, 1);
        if (timeline == null)
        {
            Pose.Stance.AddTo(ref sum, under, share);
            return;
        }

        var mix = timeline.At(phase * length);
        poses[mix.Before].AddTo(ref sum, under, mix.Shares.X * share);
        poses[mix.From].AddTo(ref sum, under, mix.Shares.Y * share);
        poses[mix.To].AddTo(ref sum, under, mix.Shares.Z * share);
        poses[mix.After].AddTo(ref sum, under, mix.Shares.W * share);

        // A gait's feet are meant to slide back along the floor.
        if (pace == 0)
        {
            sum[Controls.Left + Controls.Foot + 1] += StepHeight(Controls.Left + Controls.Foot, mix, under) * share;
            sum[Controls.Right + Controls.Foot + 1] += StepHeight(Controls.Right + Controls.Foot, mix, under) * share;
        }
    }

    /// <summary>A foot that is planted in two places steps from one to the other.</summary>
    private float StepHeight(int foot, in Timeline.Mix mix, in Controls stance)
    {
        var (from, to) = (poses[mix.From].Vector(foot, stance), poses[mix.To].Vector(foot, stance));
        var distance = Vector3.Distance(from, to);
        var arc = MathF.Max(0, 4 * mix.Shares.Y * mix.Shares.Z);
        return from.Y > 0 || to.Y > 0 || distance < ShortestStep ? 0 : arc * MathF.Min(HighestStep, distance / 4);
    }
}
