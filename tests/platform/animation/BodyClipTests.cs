/*
 * Checks the shipped animation graphs by posing a rig and measuring where its bones end up, and by
 * sending signals and reading the resulting state. Start puts a Rig and an Animator with the named
 * graph on one object and replaces both fields, so a test can go through several graphs in turn.
 * Nothing here names a bone position from the content; the tests compare poses with the floor,
 * with the walking speed or with the skinned mesh.
 */
namespace Scuffle.Tests.Animation;

/// <summary>Plays the game's own graphs and clips on a bare rig.</summary>
public sealed class BodyClipTests : GameTest
{
    /// <summary>These begin or end with the body held high in the air, and reach down from there.</summary>
    private static readonly string[] Aloft = ["slam-jump", "cannonball", "splat"];

    private Animator animator = null!;
    private Rig rig = null!;

    [Fact]
    public void No_clip_of_any_graph_sinks_a_joint_into_the_floor()
    {
        // Failures are gathered in a sorted set, so one run lists each sunken joint once instead
        // of stopping at the first.
        var sunk = new SortedSet<string>();
        foreach (var graph in Content.All<AnimatorGraph>().Where(graph => graph.stance != null))
        {
            Start(graph.Name);
            foreach (var clip in graph.States.SelectMany(state => state.Clips).Distinct().ExceptBy(Aloft, clip => clip.Name))
            {
                for (var seconds = 0f; seconds < clip.Seconds; seconds += 1 / 30f)
                {
                    animator.Play(clip, seconds / clip.Seconds);
                    // A step of zero poses the rig at the moment just chosen without moving on
                    // from it.
                    animator.Advance(0);
                    // The negated comparison also reports a height that is not a number, which a
                    // plain "at or below" would let pass.
                    sunk.UnionWith(rig.skeleton.Bones.Where(bone => !(rig.PositionOf(bone.name).Y > -0.04f))
                        .Select(bone => $"{graph.Name} {clip.Name} {bone.name}"));
                }
            }
        }

        Assert.True(sunk.Count == 0, string.Join('\n', sunk));
    }

    /// <summary>
    /// The last number is what the graph's MovementSpeed is given. The fighter takes the speed
    /// itself; the thug rows give the speed squared with its sign kept, so 1.6 becomes 2.56 and
    /// -1.5 becomes -2.25.
    /// </summary>
    [Theory]
    [InlineData("fighter", 3.6f, 3.6f)]
    [InlineData("fighter", 6f, 6f)]
    [InlineData("thug", 1.6f, 2.56f)]
    [InlineData("thug", -1.5f, -2.25f)]
    public void A_planted_foot_keeps_pace_with_the_ground(string graph, float speed, float parameter)
    {
        Start(graph);
        animator.SetFloat("MovementSpeed", parameter);
        Play(1);
        var slips = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            var before = rig.PositionOf("toe.L");
            Frames();
            // The toe counts as planted only if it is low both before and after the frame, which
            // leaves out steps where it lands or lifts.
            if (rig.PositionOf("toe.L") is { Y: < 0.04f } after && before.Y < 0.04f)
            {
                // The body stays in place, so a planted toe must slide back as fast as the body
                // would advance. At speed 3.6 and 60 frames a second that is -0.06 a frame, and
                // the sum is zero.
                slips.Add(MathF.Abs((after.Z - before.Z) * Clock.FramesPerSecond + speed));
            }
        }

        // The median ignores a few bad frames at either end of a step. ElementAt throws on an
        // empty list, so a foot that is never planted fails the test as well.
        Assert.InRange(slips.Order().ElementAt(slips.Count / 2), 0, MathF.Abs(speed) * 0.2f);
    }

    [Fact]
    public void What_hangs_on_a_bone_follows_it_undrawn_and_playing_allocates_nothing()
    {
        Start("fighter");
        var fist = rig.Bone("grip.L");
        void Jab()
        {
            animator.SetTrigger("Jab");
            Frames(6);
        }

        // The first jab pays for one-time work such as compiling methods, so that the second
        // measures playing alone.
        Jab();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Jab();
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.InRange(fist.Position.Z, 1f, 1.5f);

        var bone = rig.skeleton.IndexOf("grip.L");
        // The bone's resting place, carried through its skin matrix, is where the mesh would be
        // drawn. It must agree with the place that attached objects follow.
        var drawn = Vector3.Transform(rig.skeleton.Bones[bone].at, rig.SkinMatrices()[bone]);
        Assert.True(Vector3.Distance(fist.Position, drawn) < 0.001f);
    }

    [Theory]
    [InlineData("fighter", "+JumpInProgress JumpUp +Falling JumpKick -JumpInProgress -Falling +isGrounded", "idle")]
    [InlineData("fighter", "Idle +Defend", "block")]
    [InlineData("fighter", "Grabbed Hit1", "grabbed")]
    [InlineData("fighter", "+Death Hit1", "death")]
    [InlineData("fighter", "+Death Hit1 -Death Revive", "idle")]
    [InlineData("thug", "KnockDown_Up KnockDown_Down KnockDown_End Idle GroundHit", "lying")]
    [InlineData("thug", "KnockDown_End GroundHit +isDead StandUp", "death-lying")]
    [InlineData("rogue", "Idle Aim", "aim")]
    [InlineData("rogue", "Aim Hit2", "idle")]
    public void The_rules_signals_leave_a_body_in_the_right_state(string graph, string signals, string expected)
    {
        Start(graph);
        // A plus sets a flag, a minus clears it, and a bare name fires a trigger. In "+Death Hit1
        // -Death Revive" the hit must not wake the body, and Revive works once the flag is
        // cleared.
        foreach (var signal in signals.Split(' '))
        {
            if (signal[0] is '+' or '-')
            {
                animator.SetBool(signal[1..], signal[0] == '+');
            }
            else
            {
                animator.SetTrigger(signal);
            }

            Play(0.4f);
        }

        Play(1);
        Assert.Equal(expected, animator.StateName);
    }

    private void Start(string graph)
    {
        var model = Spawn($"{{ Rig: , Animator: {{ graph: {graph} }} }}");
        (animator, rig) = (model.Require<Animator>(), model.Require<Rig>());
    }
}
