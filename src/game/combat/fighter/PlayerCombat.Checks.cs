/*
 * Gathers the attacks she has without a weapon and checks their animation triggers and the chain
 * tree against them.
 */
namespace Scuffle.Game.Combat;

// What the content check proves about her move list.
public sealed partial class PlayerCombat : IChecked
{
    public List<DamageObject> BareHandedAttacks() =>
    [
        .. ComboAttacks, .. Techs, .. TechsBerserk, JumpKickData, GroundPunchData, GroundKickData,
        Burst, BurstBerserk, Ragnarok, enrageEnterAttack, RespawnAttack,
    ];

    public void Check(Problems problems)
    {
        var model = Owner.GetInChildren<Animator>(includeOff: true);
        // Without an animator the triggers go unchecked, but the chain check still runs.
        BareHandedAttacks().ForEach(attack => model?.ExpectTrigger(attack.animTrigger, problems));
        PlayerComboSequence.Check(ComboSequenceList, ComboAttacks, problems);
    }
}
