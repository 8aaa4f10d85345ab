/*
 * Plants the feet and bends the legs to them, before the trunk is posed, since this may lower the
 * hips that the trunk hangs from. Both footings are worked out first, then the hips sink once by
 * the larger need, and only then are the legs solved from the lowered joints.
 */
namespace Scuffle.Platform.Animation;

public sealed partial class Poser
{
    /// <summary>Above this height a foot hangs from its shin; below, it lines up more and more with the floor.</summary>
    private const float FloorPull = 0.25f;

    private const float HeelLength = 0.06f;
    private const float DeepestSink = 0.2f;

    private readonly record struct Footing(Vector3 Ankle, Quaternion Heading, Quaternion Tilt, bool OnToes, float Planted);

    private void PoseLegs(in Controls controls)
    {
        var leftFoot = FootingOf(left, controls);
        var rightFoot = FootingOf(right, controls);
        Positions[hips].Y -= MathF.Max(SinkToReach(left, leftFoot), SinkToReach(right, rightFoot));
        PoseLeg(left, leftFoot);
        PoseLeg(right, rightFoot);
    }

    /// <summary>A planted foot tilts about its ball or its heel, whichever stays on the floor.</summary>
    private Footing FootingOf(Side side, in Controls controls)
    {
        var sole = controls.Vector(side.Controls + Controls.Foot);
        sole.Y = MathF.Max(0, sole.Y);
        var pitch = controls[side.Controls + Controls.Ankle];
        var heading = Maths.AboutAxis(Vector3.UnitY, controls[side.Controls + Controls.Ankle + 1]);
        var tilt = Maths.AboutAxis(Vector3.UnitX, pitch);
        var planted = 1 - Timeline.Apply(Ease.Smooth, MathF.Min(1, sole.Y / FloorPull));

        var height = bones[side.Leg.End].at.Y;
        var toPivot = pitch > 0 ? offsets[side.Toe] : new Vector3(0, -height, -HeelLength);
        // Tilting about the ankle would carry the pivot away; moving the ankle by the difference
        // brings it back to its place.
        var roll = Vector3.Transform(toPivot - Vector3.Transform(toPivot, tilt), heading);
        return new Footing(sole + Vector3.UnitY * height + roll * planted, heading, tilt, pitch > 0, planted);
    }

    /// <summary>How far the hips must come down for the leg to reach a planted foot.</summary>
    private float SinkToReach(Side side, in Footing foot)
    {
        var gap = Joint(side.Leg.Upper) - foot.Ankle;
        // Pythagoras gives the greatest height of the hip joint over the ankle. With a reach of
        // 0.9 and 0.3 sideways it is about 0.85, so a joint 0.95 up sinks by 0.1 if the foot is
        // fully planted.
        var rise = MathF.Sqrt(MathF.Max(0, side.Leg.Reach * side.Leg.Reach - gap.X * gap.X - gap.Z * gap.Z));
        return Math.Clamp(gap.Y - rise, 0, DeepestSink) * foot.Planted;
    }

    private void PoseLeg(Side side, in Footing foot)
    {
        var leg = side.Leg;
        Positions[leg.Upper] = Joint(leg.Upper);
        var toAnkle = foot.Ankle - Positions[leg.Upper];
        // The foot's heading goes in between, so the knee turns with the foot.
        var swing = Limb.Arc(-Vector3.UnitY, Heading(toAnkle)) * foot.Heading * Limb.Arc(leg.Direction, -Vector3.UnitY);
        leg.Bend(swing, toAnkle.Length(), Rotations);
        Positions[leg.Lower] = Joint(leg.Lower);

        var level = Quaternion.Lerp(Rotations[leg.Lower], foot.Heading, foot.Planted);
        Place(leg.End, level * foot.Tilt);
        // On tiptoe the toes stay level while the foot tilts; as it leaves the floor they come to
        // follow the foot.
        Place(side.Toe, foot.OnToes ? Quaternion.Lerp(Rotations[leg.End], level, foot.Planted) : Rotations[leg.End]);
    }
}
