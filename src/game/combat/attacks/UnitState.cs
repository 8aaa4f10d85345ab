namespace Scuffle.Game.Combat;

/// <summary>What a unit is doing; shared by the fighter and every enemy.</summary>
public enum UNITSTATE
{
    IDLE, GROUNDEDIDLE, WALK, GROUNDEDWALK, RUN, LUNGE, JUMPING, LAND, JUMPKICK, PUNCH, KICK, ATTACK, ATTACKMOVING, DEFEND,
    HIT, GRABBED, DEATH, THROW, PICKUPITEM, KNOCKDOWN, KNOCKDOWNGROUNDED, GROUNDPUNCH, GROUNDKICK, GROUNDHIT, STANDUP, USEWEAPON,
}

/// <summary>The fighter's action state, which her combat and her movement both read and write.</summary>
public sealed class UnitState : Component
{
    public UNITSTATE currentState;

    public void SetState(UNITSTATE state) => currentState = state;
}
