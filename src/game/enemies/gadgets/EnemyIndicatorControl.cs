/*
 * Keeps a list of enemies out of view, fed by the static on-screen and off-screen events of
 * EnemyActions, and shows an arrow for each side that has at least one. Each physics step prunes
 * the list, sorts the rest by side, switches the arrows and bobs them while either is shown.
 */
namespace Scuffle.Game.Enemies;

/// <summary>Shows a bobbing arrow at each edge of the screen beyond which an enemy stands.</summary>
public sealed class EnemyIndicatorControl : Component
{
    private const float BobSeconds = 0.4f;
    private const float BobUnitsPerSecond = 100;

    public Rect IndicatorRight = null!;
    public Rect IndicatorLeft = null!;

    private readonly List<SceneObject> offscreenEnemies = [];
    private float indStartXRight, indStartXLeft;
    private float animOffset;

    /// <summary>1 for an enemy to the right of the camera, -1 for one to the left.</summary>
    public static int EnemySide(SceneObject enemy) => (Camera.Main?.Position.X ?? 0) >= enemy.Position.X ? 1 : -1;

    public void Add(SceneObject enemy)
    {
        // The duplicate check matters because Remove takes out a single entry.
        if (enemy.Tag == "Enemy" && !offscreenEnemies.Contains(enemy))
        {
            offscreenEnemies.Add(enemy);
        }
    }

    public void Remove(SceneObject enemy)
    {
        if (enemy.Tag == "Enemy")
        {
            offscreenEnemies.Remove(enemy);
        }
    }

    public void MoveIndicators()
    {
        animOffset = (animOffset + Clock.Delta) % BobSeconds;
        // Rises and falls evenly within one period: 10 units at 0.1 seconds, 20 at 0.2, and 10
        // again at 0.3.
        var inwards = BobUnitsPerSecond * MathF.Min(animOffset, BobSeconds - animOffset);
        IndicatorLeft.Offset = IndicatorLeft.Offset with { X = indStartXLeft + inwards };
        IndicatorRight.Offset = IndicatorRight.Offset with { X = indStartXRight - inwards };
    }

    protected override void OnEnable()
    {
        EnemyActions.OnUnitOffscreen += Add;
        EnemyActions.OnUnitOnscreen += Remove;
    }

    protected override void OnDisable()
    {
        // The events are static and outlive this component, so they would go on calling it if it
        // stayed subscribed.
        EnemyActions.OnUnitOffscreen -= Add;
        EnemyActions.OnUnitOnscreen -= Remove;
    }

    /// <summary>
    /// Resting positions are read once, and each bob is set from them, so the arrows do not drift.
    /// </summary>
    protected override void OnStart() => (indStartXLeft, indStartXRight) = (IndicatorLeft.Offset.X, IndicatorRight.Offset.X);

    protected override void OnPhysicsStep()
    {
        // An enemy that is gone can no longer be placed on a side, so it is dropped before
        // positions are read.
        offscreenEnemies.RemoveAll(static enemy => !enemy.Exists());
        var (left, right) = (false, false);
        foreach (var enemy in offscreenEnemies)
        {
            right |= EnemySide(enemy) > 0;
            left |= EnemySide(enemy) < 0;
        }

        IndicatorLeft.Owner.SetActive(left);
        IndicatorRight.Owner.SetActive(right);
        if (left || right)
        {
            MoveIndicators();
        }
    }
}
