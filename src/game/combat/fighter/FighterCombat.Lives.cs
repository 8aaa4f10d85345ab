/*
 * Handles the end of a life. Collapse halts routines, delayed calls, effects and movement and
 * shows the death pose. TrySpendLife then pays for a revive and blinks her until StopBlinking, or
 * returns false when no life is left, and ReStartLevel brings up the game-over screen.
 */
namespace Scuffle.Game.Combat;

// Collapsing, losing a life, and the game-over screen.
public abstract partial class FighterCombat
{
    private const float ReviveDelay = 3;
    private const float BlinkDelay = 1.2f;

    [NamesSound] public string DeathVoiceSFX = "";

    private Routine? flickerCR;

    protected void Collapse()
    {
        isDead = true;
        // Ends a running fall too, which would otherwise stand her up again and set State to IDLE.
        StopRoutines();
        animator.StopRoutines();
        CancelCalls();
        StopLastAttackFX();
        SetVelocity(Vector3.Zero);
        PlayAtChest(DeathVoiceSFX);
        animator.SetAnimatorBool("Death", true);
    }

    /// <summary>Spends a life on a revive, when there is one to spend.</summary>
    protected bool TrySpendLife()
    {
        if (PoolsIfAny is not { lives: > 0 })
        {
            return false;
        }
        StopBlinking();
        // The routine runs on the animator, so StopBlinking has to stop it there, using this
        // handle.
        flickerCR = animator.Run(animator.FlickerEndlessCoroutine(BlinkDelay));
        resourceSystem.AddLives(-1);
        resourceSystem.CallLater(nameof(PlayerResourceSystem.RevivePlayer), ReviveDelay);
        return true;
    }

    protected void StopBlinking()
    {
        if (flickerCR is not null)
        {
            animator.Stop(flickerCR);
            flickerCR = null;
            // The blink may have been stopped while the model was hidden.
            animator.EnableRenderer(true);
        }
    }

    protected IEnumerable<Wait> ReStartLevel()
    {
        yield return Wait.Seconds(2);
        var ui = World.FindComponent<UIManager>();
        yield return Wait.Seconds(1.3f);
        // The screen may have gone during the second wait. Without one, OnGameOverShown is not
        // called.
        if (ui.Exists())
        {
            ui.DisableAllScreens();
            ui.ShowMenu("GameOver");
            OnGameOverShown();
        }
    }

    protected virtual void OnGameOverShown()
    {
    }
}
