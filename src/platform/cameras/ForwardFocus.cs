namespace Scuffle.Platform.Cameras;

/// <summary>While enabled, makes the <see cref="RoomCamera"/> look ahead in the direction its targets travel.</summary>
public sealed class ForwardFocus : Component
{
    public float distance = 1.2f;

    /// <summary>Metres of lead gained for each metre walked.</summary>
    public float gain = 0.5f;

    private float? lastX;
    private float lead;

    protected override void OnEnable() => (lastX, lead) = (null, 0);

    internal float Lead(float x)
    {
        lead = Math.Clamp(lead + (x - (lastX ?? x)) * gain, -distance, distance);
        lastX = x;
        return lead;
    }
}
