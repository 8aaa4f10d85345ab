namespace Scuffle.Game.Bosses;

/// <summary>
/// The move set of the two bosses who end an act: a jump kick and two shock waves out of one stance, a slam, a triple slam,
/// and a body that takes on a charged look. The records here are the charged ones.
/// </summary>
public abstract partial class EndBossAI<TIntent> : BossMind<TIntent>
    where TIntent : struct, Enum
{
    protected const int UnstoppableLevel = 5;

    private const float StanceSeconds = 0.5f, ShockwaveArmor = 300;

    public DamageObject jumpKickAttackOvercharged = new();
    public DamageObject shockwaveAttackOvercharged = new();
    public DamageObject frontalShockwaveAttackOvercharged = new();

    public SkinnedVisual mesh = null!;
    public Material chargedMaterial = null!;

    public bool jumpKicking, shockwaving, frontalShockwaving;

    private Material rendMat = null!, originalMaterial = null!;
    private Routine? jumpKickRoutine, shockwaveRoutine, frontalShockwaveRoutine;

    /// <summary>The specials that the dice can ask for, as both bosses' intents name them.</summary>
    protected enum Special { JumpKick, Shockwave, FrontalShockwave, Slam }

    protected override bool Busy => jumpKicking || shockwaving || frontalShockwaving || slamming || specialSlamming;

    protected virtual float StanceArmor => 60;

    /// <summary>Which shock wave suits the range: the round one up close, the straight one from afar.</summary>
    protected bool PrefersFrontalWave =>
        range is RANGE.MIDRANGE or RANGE.FARRANGE || (range != RANGE.ATTACKRANGE && Dice.Fraction < 0.5f);

    public void CallJumpKick() => Restart(ref jumpKickRoutine, JumpKick());

    public void CallShockwave() => Restart(ref shockwaveRoutine, Shockwave());

    public void CallFrontalShockwave() => Restart(ref frontalShockwaveRoutine, FrontalShockwave());

    public override void Check(Problems problems)
    {
        base.Check(problems);
        ExpectTriggers(problems, "EnterStance", slamJumpTrigger);
    }

    protected override void SetUp()
    {
        slamCDTime = Clock.Now + 2;
        rendMat = mesh.Material;
        originalMaterial = rendMat.Clone();
    }

    /// <summary>The record to play for a move, given its charged one.</summary>
    protected virtual DamageObject Played(DamageObject charged) => charged;

    /// <summary>How long a stance move holds him, given its charged record.</summary>
    protected virtual float HoldSeconds(DamageObject charged) => charged.duration;

    protected void ShowCharge(float share) => rendMat.Blend(originalMaterial, chargedMaterial, share);

    /// <summary>Starts the special if he stands right for it, and otherwise walks to where he would.</summary>
    protected bool Attempt(Special special)
    {
        switch (special)
        {
            case Special.JumpKick when IsAligned && IsNear:
                CallJumpKick();
                return true;
            case Special.Shockwave when IsNear:
                CallShockwave();
                return true;
            case Special.FrontalShockwave when IsAligned && range != RANGE.FARRANGE:
                CallFrontalShockwave();
                return true;
            case Special.Slam when range != RANGE.ATTACKRANGE:
                CallSlam();
                return true;
            default:
                var metres = special == Special.Shockwave ? attackRangeDistance : closeRangeDistance;
                KeepDistance(metres, alignZ: special is Special.JumpKick or Special.FrontalShockwave);
                return false;
        }
    }

    /// <summary>What a flinch cuts short. The shock waves go on.</summary>
    protected void InterruptLeaps()
    {
        Stop(jumpKickRoutine);
        jumpKicking = false;
        InterruptSlams();
    }

    protected override void KnockDownCheck()
    {
        InterruptLeaps();
        Stop(shockwaveRoutine);
        Stop(frontalShockwaveRoutine);
        shockwaving = frontalShockwaving = false;
    }

    protected override void StandUpCheck() => armor = StanceArmor;

    private IEnumerable<Wait> JumpKick() => FromStance(jumpKickAttackOvercharged, StanceArmor, busy => jumpKicking = busy);

    private IEnumerable<Wait> Shockwave() => FromStance(shockwaveAttackOvercharged, ShockwaveArmor, busy => shockwaving = busy);

    private IEnumerable<Wait> FrontalShockwave() =>
        FromStance(frontalShockwaveAttackOvercharged, StanceArmor, busy => frontalShockwaving = busy);

    private IEnumerable<Wait> FromStance(DamageObject charged, float stanceArmor, Action<bool> setBusy)
    {
        setBusy(true);
        foreach (var wait in HoldStance(stanceArmor, StanceSeconds))
        {
            yield return wait;
        }

        if (jumpKicking)
        {
            LookAtTargetImmediatly(target);
        }

        AttackWith(Played(charged));
        yield return Wait.Seconds(HoldSeconds(charged));
        Ready();
        setBusy(false);
    }

    private IEnumerable<Wait> HoldStance(float stanceArmor, float seconds, int level = 0)
    {
        BeginSpecial("EnterStance");
        (armor, invulnerabilityLevel) = (stanceArmor, level);
        return Over(seconds, _ => LookAtTargetImmediatly(target));
    }
}
