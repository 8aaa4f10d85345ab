/*
 * Turns the arm controls into shoulder, arm and hand poses, once the trunk is placed, because the
 * shoulders start from the chest's rotation. Both wrist targets are found first and drawn together
 * if the hands share a prop; then each arm is bent to its target and the hand turned. Each step
 * reads the Positions and Rotations left by the one before, so their order matters.
 */
namespace Scuffle.Platform.Animation;

public sealed partial class Poser
{
    private const float LowestWrist = 0.07f;

    private void PoseArms(in Controls controls)
    {
        var leftWrist = WristTarget(left, controls);
        var rightWrist = WristTarget(right, controls);
        var holding = Math.Clamp(controls[Controls.HoldWeight], 0, 1);
        var rightProp = Maths.Euler(controls.Vector(Controls.Right + Controls.Prop));
        var leftProp = Maths.Euler(controls.Vector(Controls.Left + Controls.Prop));
        if (holding > 0)
        {
            // The way from the right wrist to the left when both hands are turned like the right
            // prop and the grips lie Hold apart.
            var apart = Vector3.Transform(offsets[right.Grip] + controls.Vector(Controls.Hold) - offsets[left.Grip], rightProp);

            // The leading hand gives way until the other can reach the prop too.
            rightWrist = WithinReach(right, rightWrist);
            rightWrist = Vector3.Lerp(rightWrist, WithinReach(left, rightWrist + apart) - apart, holding);
            leftWrist = Vector3.Lerp(leftWrist, rightWrist + apart, holding);
            leftProp = Quaternion.Lerp(leftProp, rightProp, holding);
        }

        PoseArm(left, leftWrist, controls[Controls.Left + Controls.Elbow]);
        PoseArm(right, rightWrist, controls[Controls.Right + Controls.Elbow]);
        // At full hold the left hand takes the right prop's rotation, even if its own weight is
        // zero.
        PoseHand(left, leftProp, MathF.Max(holding, controls[Controls.Left + Controls.PropWeight]));
        PoseHand(right, rightProp, controls[Controls.Right + Controls.PropWeight]);
    }

    /// <summary>Hands are placed from the shoulder, which then leans a little the way they reach.</summary>
    private Vector3 WristTarget(Side side, in Controls controls)
    {
        var reach = controls.Vector(side.Controls + Controls.Hand);
        Place(side.Shoulder, Rotations[chest]);
        var wrist = Joint(side.Arm.Upper) + reach;
        // Carry adds the move later, so it is taken off here: without spin, a move of -0.5 in y
        // gives a limit of 0.57, which lands at 0.07.
        wrist.Y = MathF.Max(wrist.Y, LowestWrist - controls[Controls.Move + 1]);

        var local = Vector3.Transform(reach, Quaternion.Conjugate(Rotations[chest]));
        var lean = new Vector3(0, -22 * local.Z, 35 * MathF.Max(0, local.Y + 0.1f)) * side.Outwards;
        Rotations[side.Shoulder] *= Maths.Euler(lean);
        // The lean moves the top of the arm, but the wrist's target stays where it was.
        Positions[side.Arm.Upper] = Joint(side.Arm.Upper);
        return wrist;
    }

    private Vector3 WithinReach(Side side, Vector3 wrist)
    {
        var shoulder = Positions[side.Arm.Upper];
        return shoulder + Heading(wrist - shoulder) * MathF.Min(side.Arm.Reach, Vector3.Distance(wrist, shoulder));
    }

    /// <summary>
    /// Swings the arm from a direction in the middle of its range. The one direction where such a swing has no answer is
    /// then the opposite one, through the back, where no hand goes.
    /// </summary>
    private void PoseArm(Side side, Vector3 wrist, float elbowLift)
    {
        var arm = side.Arm;
        var toWrist = wrist - Positions[arm.Upper];
        var local = Vector3.Transform(Heading(toWrist), Quaternion.Conjugate(Rotations[chest]));
        var middle = Vector3.Normalize(new Vector3(0.55f * side.Outwards, -0.3f, 0.78f));
        var lift = Maths.AboutAxis(middle, elbowLift * side.Outwards);
        // Read from right to left: from rest to the middle, a roll about it, then on to the wrist.
        // The roll lifts the elbow without changing where the arm points.
        var swing = Limb.Arc(middle, local) * lift * Limb.Arc(arm.Direction, middle);
        arm.Bend(Rotations[chest] * swing, toWrist.Length(), Rotations);
        Positions[arm.Lower] = Joint(arm.Lower);
    }

    private void PoseHand(Side side, Quaternion prop, float aimed)
    {
        var arm = side.Arm;
        var hand = Rotations[arm.Lower];
        if (aimed > 0)
        {
            hand = Quaternion.Lerp(hand, prop, MathF.Min(1, aimed));
        }

        Place(arm.End, hand);
        Place(side.Grip, hand);
    }
}
