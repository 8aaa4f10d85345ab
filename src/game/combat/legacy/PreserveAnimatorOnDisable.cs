/*
 * Takes a snapshot of the animator when the object is disabled and plays it back when it is
 * enabled again. The snapshot is one chain of delegates in restore, which OnDisable builds and
 * OnEnable runs and then drops, so each snapshot is used once.
 */
namespace Scuffle.Game.Combat;

/// <summary>Lets the animator on its object carry on where it was after being switched off, instead of starting afresh.</summary>
public sealed class PreserveAnimatorOnDisable : Component
{
    private Animator? _animator;
    private Action? restore;

    protected override void OnStart() => _animator = Get<Animator>();

    protected override void OnDisable()
    {
        if (_animator.Live() is not { } animator)
        {
            return;
        }
        var (state, time) = (animator.StateName, animator.NormalisedTime);
        // First in the chain, and delegates run in the order added, so the state is set before the
        // parameters.
        restore = () => animator.Play(state, time);
        foreach (var parameter in animator.Parameters)
        {
            restore += Remember(animator, parameter);
        }
    }

    protected override void OnEnable()
    {
        // Null on the first enabling, when nothing has been recorded yet.
        restore?.Invoke();
        restore = null;
    }

    private static Action Remember(Animator animator, AnimatorParameter parameter)
    {
        // The closures below keep the value read now, not the one the animator has when they run.
        var id = parameter.Id;
        switch (parameter.Kind)
        {
            case ParameterKind.Float:
                var real = animator.GetFloat(id);
                return () => animator.SetFloat(id, real);
            case ParameterKind.Int:
                var whole = animator.GetInt(id);
                return () => animator.SetInt(id, whole);
            default:
                var set = animator.GetBool(id);
                return () => animator.SetBool(id, set);
        }
    }
}
