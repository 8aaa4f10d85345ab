namespace Scuffle.Game.Stage;

/// <summary>A delayed call by name. It belongs to its target, so it outlives the trigger that scheduled it.</summary>
public sealed class CallMethod
{
    public Component obj = null!;
    public string methodName = "";
    public float delay;

    public void Schedule() => obj.Live()?.CallLater(methodName, delay);
}
