namespace Scuffle.Platform.Input;

/// <summary>
/// Up to 128 on/off inputs. They are fed at any time and latched once a frame, so that a whole frame sees one state
/// and a tap that begins and ends between two frames is still held for one.
/// </summary>
internal struct Switches
{
    private UInt128 down;
    private UInt128 pushedSinceLatch;
    private UInt128 held;
    private UInt128 pressed;

    public readonly bool AnyPressed => pressed != 0;

    public readonly bool Down(int index) => (down & Bit(index)) != 0;

    public readonly bool Held(int index) => (held & Bit(index)) != 0;

    public readonly bool Pressed(int index) => (pressed & Bit(index)) != 0;

    public void Set(int index, bool isDown)
    {
        if (isDown)
        {
            pushedSinceLatch |= Bit(index) & ~down;
            down |= Bit(index);
        }
        else
        {
            down &= ~Bit(index);
        }
    }

    public void LiftAll() => down = 0;

    public void Latch()
    {
        pressed = pushedSinceLatch;
        held = down | pushedSinceLatch;
        pushedSinceLatch = 0;
    }

    private static UInt128 Bit(int index) => UInt128.One << index;
}
