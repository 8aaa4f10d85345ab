namespace Scuffle.Game.Combat;

/// <summary>What a combat button asks of the fighter.</summary>
public enum INPUTACTION { NONE, PUNCH, KICK, JUMP, DEFEND, WEAPONATTACK, SPECIAL1, SPECIAL2, SPECIAL3, TECH1, TECH2 }
