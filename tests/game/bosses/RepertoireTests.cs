/*
 * Checks that each named move of a boss hurts the fighter at least once. The boss is first sent
 * any phase changes, then left to its AI while the fighter is moved from side to side, and every
 * health change strikes the responsible move off a list that must end up empty.
 */
namespace Scuffle.Tests.Bosses;

public sealed class RepertoireTests : BoutTest
{
    [Theory]
    [InlineData("ronin", "Slash,Backslash,Stab,Overhead,Dash")]
    [InlineData("Stage4-3", "Slash,Backslash,Overhead,Stab,Rising Moon,Falling Moon,Dash,Shadow Dash")]
    [InlineData("Stage5-4", "Jab,Cross,Uppercut,Knee,Heel,Haymaker,Jump Kick,Shockwave,Ground Wave,Slam")]
    [InlineData("Stage8-3", "Backhand,Hook,Palms,Boot,Heel,Hammer,Jump Kick,Shockwave,Ground Wave,Slam")]
    [InlineData("Stage5-4", "Live Uppercut,Live Heel,Live Hammer,Live Jump Kick,Live Shockwave,Live Ground Wave,"
        + "Live Slam,Triple Slam",
        "CallOvercharge")]
    [InlineData("Stage8-3", "Ground Shock,Triple Slam", "CallNextPhase")]
    [InlineData("Stage8-3", "Lash,Backlash,Decree,Ground Shock,Triple Slam", "CallNextPhase", "CallNextPhase")]
    public void Every_move_lands_on_a_fighter_who_only_wanders(string place, string moves, params string[] first)
    {
        var boss = MeetStill<EnemyAI>(place);
        foreach (var change in first)
        {
            boss.Owner.Send(change);
            // Lets each change play out before the next is sent.
            Fight(9);
        }

        boss.ActiveAIStates.AddRange([UNITSTATE.IDLE, UNITSTATE.WALK]);
        // Split at bare commas and compared with the attack's name, so the lists must hold exact
        // names without stray spaces.
        var missing = moves.Split(',').ToHashSet();
        ResourceSystem.onHealthChange += (share, unit) =>
            missing.Remove(share < 1 && unit.Tag == "Player" ? boss.lastAttack!.name : "");
        // At most 400 turns of 5 s, or 2000 s of fighting, and fewer once no move is missing.
        for (var turn = 0; turn < 400 && missing.Count > 0; turn++)
        {
            Fight(5);
            // Alternates between 3 right and 3 left of the camera in X, and keeps the fighter's
            // height and depth.
            Red.Position = Red.Position with { X = RoomCamera.Main!.Position.X + (turn % 2 == 0 ? 3 : -3) };
        }

        Assert.Empty(missing);
    }
}
