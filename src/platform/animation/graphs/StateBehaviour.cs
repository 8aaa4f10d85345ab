namespace Scuffle.Platform.Animation;

/// <summary>Told when an animator enters or leaves the state that carries it. One instance serves every animator.</summary>
public abstract class StateBehaviour
{
    /// <summary>Before the state's own transitions are looked at, so a state without a clip can choose where to go on.</summary>
    public virtual void OnEnter(Animator animator)
    {
    }

    public virtual void OnExit(Animator animator)
    {
    }
}
