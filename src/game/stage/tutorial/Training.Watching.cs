/*
 * Compares the fighter and her partner with how they stood a frame earlier, and credits the
 * current drill for each change that matches a feat. OnLateFrame calls WatchFighter and
 * WatchPartner while a drill is current, then refills gauge and health, and calls Remember last.
 * That order makes the refills part of the next baseline. Defeats come separately, through the
 * EnemyActions event.
 */
namespace Scuffle.Game.Stage;

// Recognising feats from what the fighter does, whichever device asked her to.
public sealed partial class Training
{
    private UNITSTATE lastState;
    private DamageObject? lastSwing, lastLanded;
    private float lastShield, lastGauge, lastPartnerHp;
    private Vector3 lastPlace;
    private Kestrel.Weapon? lastWeapon;

    private UNITSTATE State => fighter.GetPlayerMovement().playerState.currentState;

    protected override void OnEnable() => EnemyActions.OnUnitDestroy += CountDefeat;

    protected override void OnDisable() => EnemyActions.OnUnitDestroy -= CountDefeat;

    /// <summary>
    /// The fighter's state decides first and the blow's own type only for other states, so a Weapon
    /// blow landed in the PUNCH state counts as Feat.Punch.
    /// </summary>
    private static Feat? FeatOfBlow(DamageObject blow, UNITSTATE state) => state switch
    {
        UNITSTATE.PUNCH => Feat.Punch,
        UNITSTATE.KICK => Feat.Kick,
        UNITSTATE.GROUNDPUNCH or UNITSTATE.GROUNDKICK => Feat.GroundBlow,
        _ => blow.type switch
        {
            DamageObject.Type.Aerial => Feat.JumpKick,
            DamageObject.Type.Weapon => Feat.WeaponBlow,
            _ => null,
        },
    };

    /// <summary>
    /// Between drills Current is null and the defeat is not counted.
    /// </summary>
    private void CountDefeat(SceneObject? unit) => Current?.Credit(Feat.Defeat);

    private void WatchFighter(Drill drill)
    {
        var state = State;
        var pools = fighter.resourceSystem;
        if (state is UNITSTATE.WALK or UNITSTATE.RUN)
        {
            // The cap keeps a sudden change of place from finishing the drill: a shift of 5 in one
            // frame credits 0.2.
            var metres = MathF.Min(Vector3.Distance(fighter.Position, lastPlace), 0.2f);
            drill.Credit(Feat.Walk, metres);
            drill.Credit(Feat.Run, state == UNITSTATE.RUN ? metres : 0);
        }

        CreditIf(Feat.Jump, state == UNITSTATE.JUMPING && lastState != state);
        // Tests the state of the frame before, so the block still counts if the hit has already
        // changed the state.
        CreditIf(Feat.Block, pools.CurrentShield < lastShield && lastState == UNITSTATE.DEFEND);
        CreditIf(Feat.ThrowAway, lastWeapon is not null && fighter.GetCurrentWeapon() is null);
        CreditIf(Feat.Lunge, fighter.lastAttack != lastSwing && fighter.lastAttack?.name == fighter.Techs[0].name);
        CreditIf(Feat.Whirlwind, fighter.lastAttack != lastSwing && fighter.lastAttack?.name == fighter.Techs[1].name);

        // The three specials are told apart by their price. Rage, once unlocked, takes the finisher's place.
        var thirdsSpent = (int)MathF.Round((lastGauge - pools.CurrentSpecial) / pools.MaxSpecial * 3);
        // Rounding absorbs small float errors. With a maximum of 90, a fall from 60 to 30 gives 30
        // / 90 * 3 = 1, a Burst. A rising gauge gives zero or less and matches nothing.
        CreditIf(Feat.Burst, thirdsSpent == 1);
        CreditIf(Feat.Heal, thirdsSpent == 2);
        CreditIf(Feat.Finisher, thirdsSpent == 3 || fighter.enraging);
    }

    private void WatchPartner(Drill drill)
    {
        var state = State;
        // Lost health shows that something landed, and lastLanded keeps one blow from being
        // credited again when health drops over several frames.
        if (partner.Exists() && partner.CurrentHp < lastPartnerHp && fighter.lastAttack is { } blow && blow != lastLanded)
        {
            lastLanded = blow;
            CreditIf(Feat.KnockDown, blow.knockDown && state is UNITSTATE.PUNCH or UNITSTATE.KICK);
            if (FeatOfBlow(blow, state) is { } feat)
            {
                drill.Credit(feat);
            }
        }
    }

    /// <summary>
    /// Runs with or without a current drill, so a new drill starts from the last frame's values and
    /// not from those of the drill before.
    /// </summary>
    private void Remember()
    {
        var pools = fighter.resourceSystem;
        (lastShield, lastGauge, lastWeapon) = (pools.CurrentShield, pools.CurrentSpecial, fighter.GetCurrentWeapon());
        (lastState, lastSwing, lastPlace) = (State, fighter.lastAttack, fighter.Position);
        lastPartnerHp = partner.Live()?.CurrentHp ?? 0;
    }

    private void CreditIf(Feat feat, bool happened)
    {
        if (happened)
        {
            Current?.Credit(feat);
        }
    }
}
