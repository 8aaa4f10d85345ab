/*
 * Turns the tutorial's current prompt into key presses, and comes first among Act's concerns.
 * Returning true keeps the turn, even on frames that press nothing. Prompts that need an opponent
 * go through Attack, which returns false when there is none, so the bot's other concerns can carry
 * it on to one.
 */
namespace Scuffle.Tools;

// Doing as the tutorial's prompts say. For those that ask for a plain fight, it just fights.
public sealed partial class Brawler
{
    private const int FramesPerLap = 150;
    private const int FramesBetweenTries = 30;

    private bool FollowPrompt()
    {
        var partner = Nearest(seen.Enemies);
        switch (seen.Prompt)
        {
            case Feat.Walk or Feat.Run:
                // 75 frames to the right, then 75 to the left, so the walk goes on without leaving
                // the spot for good.
                var way = Clock.Frame % FramesPerLap < FramesPerLap / 2 ? Vector2.UnitX : -Vector2.UnitX;
                hands.Steer(way, run: seen.Prompt == Feat.Run);
                return true;
            case Feat.Punch or Feat.KnockDown or Feat.GroundBlow:
                return Attack(partner, Hands.Punch);
            case Feat.Kick:
                return Attack(partner, Hands.Kick);
            // Must stand before the plain JumpKick case: that one approaches and jumps, and this
            // one adds the kick on later frames, while the jump lasts.
            case Feat.JumpKick when fighter.GetPlayerMovement().jumpInProgress:
                hands.Press(Hands.Kick);
                return true;
            case Feat.JumpKick:
                // Waits while the partner is on the ground.
                return partner is { IsDown: true } || Attack(partner, Hands.Jump);
            case Feat.Block when partner is { } attacker && !Faces(attacker.At):
                hands.Steer(new Vector2(Maths.Sign(attacker.At.X - Me.X), 0f));
                return true;
            case Feat.Block:
                hands.Guard();
                return true;
            // Without a weapon in hand, both prompts first mean fetching one; Punch picks up what
            // is in range.
            case Feat.WeaponBlow or Feat.ThrowAway when fighter.GetCurrentWeapon() == null:
                seen.Weapons.ForEach(WalkTo);
                _ = fighter.itemInRange.Exists() && hands.Press(Hands.Punch);
                return true;
            case Feat.WeaponBlow:
                return Attack(partner, Hands.Punch);
            case Feat.ThrowAway:
                hands.LetGoOfWeapon();
                return true;
            case { } feat when KeyFor(feat) is { } key:
                // Tries once every 30 frames, and the turn is kept in between.
                _ = Clock.Frame % FramesBetweenTries == 0 && hands.Press(key);
                return true;
            default:
                return false;
        }
    }

    private static Key? KeyFor(Feat feat) => feat switch
    {
        Feat.Jump => Hands.Jump,
        Feat.Lunge => Key.Q,
        Feat.Whirlwind => Key.W,
        Feat.Burst => Key.A,
        Feat.Heal => Key.S,
        Feat.Finisher => Key.D,
        _ => null,
    };
}
