namespace Scuffle.Game.Enemies;

/// <summary>Marks a point of a patrol path. No enemy patrols, so it only carries its tuning.</summary>
public sealed class PatrolWaypoint : Component
{
    public float StopProbability = 0.5f;
    public float StopDuration = 3;
    public float StopDurationVariation = 2;
}
