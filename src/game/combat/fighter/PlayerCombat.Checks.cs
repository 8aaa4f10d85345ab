namespace Scuffle.Game.Combat;

// What the content check proves about her move list.
public sealed partial class PlayerCombat : IChecked
{
    public void Check(Problems problems)
    {
        List<DamageObject> attacks =
        [
            .. ComboAttacks, .. Techs, .. TechsBerserk, JumpKickData, GroundPunchData, GroundKickData,
            Burst, BurstBerserk, Ragnarok, enrageEnterAttack, RespawnAttack,
        ];
        attacks.ForEach(attack => Owner.GetInChildren<Animator>(includeOff: true)?.ExpectTrigger(attack.animTrigger, problems));
        PlayerComboSequence.Check(ComboSequenceList, ComboAttacks, problems);
    }
}
