namespace Scuffle.Game.Combat;

/// <summary>Keeps an enemy's model visible while its mind is switched off, even if that happened in mid-blink.</summary>
public sealed class SkinnedMeshActiveTest : Component
{
    public SkinnedVisual rend = null!;
    public EnemyAI enemyAI = null!;

    protected override void OnFrame()
    {
        if (!rend.Enabled && !enemyAI.Enabled)
        {
            rend.Enabled = true;
        }
    }
}
