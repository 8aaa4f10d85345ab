namespace Scuffle.Game.Stage;

// The two hands at the edges of the screen that point the player on.
public sealed partial class EnemyWaveSystem
{
    private HandPointer? hpRight, hpLeft;

    public void FindPointers()
    {
        foreach (var pointer in World.FindComponents<HandPointer>())
        {
            hpRight = pointer.Owner.Name == "HandPointerRight" ? pointer : hpRight;
            hpLeft = pointer.Owner.Name == "HandPointerLeft" ? pointer : hpLeft;
        }
    }

    /// <summary>A negative <paramref name="delay"/> keeps the hand's own start delay; any other shows it at once.</summary>
    public void ToggleHandPointer(bool on, bool isLeft, float delay)
    {
        if (!hpRight.Exists() || !hpLeft.Exists())
        {
            FindPointers();
        }

        var hand = (isLeft ? hpLeft : hpRight).Live();
        if (!on)
        {
            hand?.DeActivateHandPointer();
        }
        else if (delay < 0)
        {
            hand?.ActivateHandPointer();
        }
        else
        {
            hand?.ActivateHandPointer(0);
        }
    }

    public void ToggleLeftHandPointer(bool on) => ToggleHandPointer(on, isLeft: true, 0);

    public void ToggleRightHandPointer(bool on) => ToggleHandPointer(on, isLeft: false, 0);

    public void ToggleCurrentHandPointer(bool on)
    {
        if (Current is { } wave)
        {
            ToggleHandPointer(on, wave.isLeftHandPointer, -1);
        }
    }

    private void HideHandPointers()
    {
        ToggleLeftHandPointer(false);
        ToggleRightHandPointer(false);
    }
}
