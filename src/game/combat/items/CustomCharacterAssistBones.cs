namespace Scuffle.Game.Combat;

/// <summary>The bones of the fighter's model that weapons attach to.</summary>
public enum CustomCharacterAssistBones { LEFT_HAND, RIGHT_HAND, CHEST, HIPS }
