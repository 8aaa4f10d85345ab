namespace Scuffle.Game.Combat;

/// <summary>Sounds each step of the fighter's gait through the sound source beside it, and raises dust when she runs.</summary>
public sealed class Footfalls : Component
{
    public Animator animator = null!;
    public SceneObject runningDust = null!;
    public float walkVolume = 0.45f, runVolume = 0.8f;

    private UnitState state = null!;
    private SoundSource sound = null!;
    private bool wasOnLeftFoot;

    protected override void OnStart() => (state, sound) = (Owner.GetInParents<UnitState>()!, Require<SoundSource>());

    protected override void OnFrame()
    {
        // A gait plants the left foot as it begins and the right one half-way through.
        var isOnLeftFoot = animator.NormalisedTime < 0.5f;
        if (isOnLeftFoot != wasOnLeftFoot && state.currentState is UNITSTATE.WALK or UNITSTATE.RUN)
        {
            var runs = state.currentState == UNITSTATE.RUN;
            sound.pitch = isOnLeftFoot ? 1 : 0.9f;
            sound.PlayOnce(sound.clip!, runs ? runVolume : walkVolume);
            if (runs)
            {
                runningDust.Copy(Position, Owner.Rotation);
            }
        }

        wasOnLeftFoot = isOnLeftFoot;
    }
}
