namespace Scuffle.Game.Combat;

/// <summary>What a unit is doing; shared by the fighter and every enemy.</summary>
public enum UNITSTATE
{
    IDLE, GROUNDEDIDLE, WALK, GROUNDEDWALK, RUN, LUNGE, JUMPING, LAND, JUMPKICK, PUNCH, KICK, ATTACK, ATTACKMOVING, DEFEND,
    HIT, GRABBED, DEATH, THROW, PICKUPITEM, KNOCKDOWN, KNOCKDOWNGROUNDED, GROUNDPUNCH, GROUNDKICK, GROUNDHIT, STANDUP, USEWEAPON,
}

/// <summary>A facing on screen. The values of Right and Left are the sign of world x, and code multiplies by them.</summary>
public enum DIRECTION { Right = -1, Left = 1, Up = 2, Down = -2 }

/// <summary>The fighter's action state, which her combat and her movement both read and write.</summary>
public sealed class UnitState : Component
{
    public UNITSTATE currentState;

    public void SetState(UNITSTATE state) => currentState = state;
}
