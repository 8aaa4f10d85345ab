/*
 * Plays her attacks against a wall, bare-handed or with a held item, and checks that the bone or
 * blade doing the striking lies inside the attack's hit box at each blow. ContactPoints starts an
 * attack through Begin, watches the wall's list of blows taken grow, and asks StrikingPoint where
 * the limb or weapon is at that moment. Points are kept relative to her feet, because the hit box
 * is computed as if she stood at the origin.
 */
namespace Scuffle.Tests.Combat;

/// <summary>Clips and hit boxes are authored apart; this holds them together.</summary>
public sealed class ReachTests : FighterTest
{
    /// <summary>
    /// An attack name must stand in exactly one row: the Single lookup in StrikingPoint throws when
    /// a bare-handed attack is missing here or listed twice.
    /// </summary>
    private static readonly (string Bone, string Attacks)[] StrikingLimbs =
    [
        ("grip.L", "Jab Hook BodyBlow"),
        ("grip.R", "Cross Uppercut Haymaker Backfist GroundPunch Burst RageBurst Ragnarok RageEnter Revive"),
        ("forearm.R", "Elbow"),
        ("upper-arm.L", "ShoulderLunge RageLunge"),
        ("shin.R", "Knee"),
        ("toe.L", "SideKick JumpKick"),
        ("toe.R", "FrontKick Roundhouse SpinKick AxeKick FlipKick Sweep Stomp Whirlwind RageWhirlwind"),
    ];

    [Theory]
    [InlineData(null)]
    [InlineData("bat")]
    [InlineData("machete")]
    [InlineData("sledgehammer")]
    [InlineData("boathook")]
    [InlineData("bottle")]
    public void What_strikes_is_inside_the_hit_box_whenever_a_blow_lands(string? item)
    {
        if (item is null)
        {
            Start();
        }
        var attacks = item is null
            ? Red.BareHandedAttacks()
            : StartArmed(item).weaponDamageObject.Select(entry => entry.damageObject);
        var wall = AddWall();
        Assert.All(attacks, attack =>
        {
            var box = Bounds.Around(HitBox.Centre(attack, default, DIRECTION.Right), HitBox.HalfExtents(attack));
            var contacts = ContactPoints(attack, wall);
            // Without this, an attack that never landed would pass, since there would be no point
            // to test.
            Assert.NotEmpty(contacts);
            contacts.ForEach(point => Assert.True(box.Contains(point), $"{attack.name} strikes at {point:F2}, outside {box}"));
        });
    }

    /// <summary>Plays the attack through and gives, from her feet, where it was at each blow.</summary>
    private static List<Vector3> ContactPoints(DamageObject attack, Target wall)
    {
        var contacts = new List<Vector3>();
        wall.Taken.Clear();
        Begin(attack);
        PlayUntil(() =>
        {
            // A blow shows only as growth of the wall's list, so the list is cleared before the
            // attack begins and each new entry is matched by one point.
            if (wall.Taken.Count > contacts.Count)
            {
                contacts.Add(StrikingPoint(attack) - Red.Position);
            }
            return State == UNITSTATE.IDLE;
        });
        Play(0.5f);
        return contacts;
    }

    private static Vector3 StrikingPoint(DamageObject attack)
    {
        if (Red.GetCurrentWeapon() is { } weapon)
        {
            return weapon.WeaponPrefab!.Child("Streak")!.Position;
        }
        var limb = StrikingLimbs.Single(row => row.Attacks.Split(' ').Contains(attack.name));
        return Red.Owner.GetInChildren<Rig>()!.PositionOf(limb.Bone);
    }

    private static void Begin(DamageObject attack)
    {
        // Lunges carry her on through the wall, so each attack starts from the same place.
        Red.Owner.Position = Vector3.Zero;
        if (attack.weaponDamageObject is { } entry)
        {
            // Weapon attacks cost no durability here, so playing the whole list does not wear the
            // weapon down.
            entry.durabilityLoss = 0;
            Red.useCurrentWeapon(entry);
        }
        else if (attack == Red.JumpKickData)
        {
            // The jump kick is reached through the keys: she has to be off the ground before the
            // kick key goes down.
            Press(Key.Space, 0.15f);
            Press(Key.X);
        }
        else
        {
            Red.doAttack(attack, UNITSTATE.ATTACK, INPUTACTION.NONE);
        }
    }
}
