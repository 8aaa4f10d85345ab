namespace Scuffle.Game.Enemies;

/// <summary>
/// The body that every enemy and boss shares: it attacks, walks, takes blows, falls and gets up, and decides nothing.
/// This file holds its tuning and life cycle; <see cref="EnemyAI"/> and its subclasses do the thinking.
/// </summary>
public partial class EnemyActions : Component, IDamagable<DamageObject>, IChecked
{
    private const int UntouchableLevel = 4;
    private const int GuardedLevel = 2;

    public string enemyName = "";
    public bool pickARandomName;

    /// <summary>A content text with one name on each line.</summary>
    public string? enemyNamesList;
    public Picture? facePicture;
    public bool isBoss;
    public int scoreValue = 100;

    /// <summary>What the enemy costs in a generated wave.</summary>
    public float challengeRating;
    public bool randomizeValues = true;

    /// <summary>The fighter; found by its tag when left empty.</summary>
    public SceneObject? target;
    public UnitAnimator animator = null!;
    public Body rb = null!;
    public CapsuleCollider capsule = null!;

    public bool executeEntrance;
    public float entranceDuration;
    public float entranceFullInvulnerabilityWindow;

    public List<UNITSTATE> NoMovementStates =
    [
        UNITSTATE.DEATH, UNITSTATE.ATTACK, UNITSTATE.DEFEND, UNITSTATE.GROUNDHIT, UNITSTATE.HIT, UNITSTATE.KNOCKDOWN,
        UNITSTATE.KNOCKDOWNGROUNDED, UNITSTATE.STANDUP,
    ];

    public PlayerMovement? targetMovement;
    public PlayerCombat? targetCombat;
    public UNITSTATE enemyState = UNITSTATE.IDLE;
    public bool isDead;
    public bool doingEntrance;

    /// <summary>While set, projectiles pass through.</summary>
    public bool projectileIntangible;

    public delegate void UnitEventHandler(SceneObject unit);

    /// <summary>Raised at the very end of every enemy's death.</summary>
    public static event UnitEventHandler? OnUnitDestroy;

    /// <summary>Attacking, reeling, down or dead: in no state to walk or to start something new.</summary>
    public bool IsOccupied => NoMovementStates.Contains(enemyState);

    public bool TargetIsDead => targetMovement.Exists() && targetMovement.isDead;
    public bool TargetIsDown => targetMovement.Exists() && targetMovement.IsKnockedDown();

    /// <summary>Returns to idle, dropping whatever the last action left behind.</summary>
    public void Ready()
    {
        if (isDead)
        {
            return;
        }

        CancelCall(nameof(ATTACK));
        StopCheckForHit();
        playerHit = false;
        AttackSeqCounter = 0;
        invulnerabilityLevel = 0;
        if (armor > 0)
        {
            CancelCall(nameof(CancelArmor));
            CancelArmor();
        }

        // A held fighter has no way out of her own.
        ReleaseGrab();
        StopLastAttackFX();
        StopLungeAnimCall();
        enemyState = UNITSTATE.IDLE;
        isChasing = false;
        animator.SetAnimatorTrigger("Idle");
        Move(Vector3.Zero, 0);
        if (standingUp)
        {
            standingUp = false;
            standInvulnRoutine = Run(StandUpInvulnerability());
        }
    }

    public void DoEntrance()
    {
        invulnerabilityLevel = UntouchableLevel;
        doingEntrance = true;
        projectileIntangible = true;
        animator.SetAnimatorTrigger("Entrance");
        Run(Entrance());
    }

    public void EndEntranceNow()
    {
        invulnerabilityLevel = 0;
        doingEntrance = false;
    }

    /// <summary>Makes enemies of one kind move and recover a little differently from each other.</summary>
    public void SetRandomValues()
    {
        walkSpeed *= Dice.Range(0.8f, 1.2f);
        walkBackwardSpeed *= Dice.Range(0.8f, 1.2f);
        attackInterval *= Dice.Range(0.7f, 1.5f);
        KnockdownTimeout *= Dice.Range(0.7f, 1.5f);
        KnockdownUpForce *= Dice.Range(0.8f, 1.2f);
        KnockbackForce *= Dice.Range(0.7f, 1.5f);
    }

    public string GetRandomName()
    {
        if (enemyNamesList is null || Content.Text(enemyNamesList) is not { } list)
        {
            Log.Info("no list of names was found, please create 'EnemyNames.txt' that contains a list of enemy names "
                + "and put it in the 'Resources' folder.");
            return "";
        }

        // A list written with carriage returns holds an empty piece between every two names, and those are drawn again.
        var pieces = list.Split('\n', '\r');
        var name = "";
        for (var draw = 0; draw < 100 && name == ""; draw++)
        {
            name = pieces[Dice.Range(0, pieces.Length)];
        }

        return name;
    }

    public void DestroyUnit() => OnUnitDestroy?.Invoke(Owner);

    public void OnFixedUpdate()
    {
        if (doingEntrance)
        {
            return;
        }

        if (updateVelocity)
        {
            rb.Velocity = fixedVelocity;
            updateVelocity = false;
        }

        hitsTaken.Age();
        WatchView();
    }

    /// <summary>A clip that moves the model carries the whole unit along, mirrored with its facing.</summary>
    public void OnLateUpdate()
    {
        var model = animator.Owner;
        if (animator.animator is { applyRootMotion: true } && model.LocalPosition != Vector3.Zero)
        {
            Owner.Position += model.LocalPosition * (int)currentDirection;
            model.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>Every attack record of the enemy, its specials included, must name a trigger that its animator has.</summary>
    public virtual void Check(Problems problems)
    {
        var specials = GetType().GetFields().Select(field => field.GetValue(this)).OfType<DamageObject>();
        var graph = Owner.GetInChildren<Animator>(includeOff: true);
        foreach (var attack in AttackList.SelectMany(chain => chain.Attacks).Concat(specials).Where(a => a.animTrigger != ""))
        {
            graph?.ExpectTrigger(attack.animTrigger, problems);
        }
    }

    protected override void OnCreate()
    {
        animator ??= Owner.GetInChildren<UnitAnimator>(includeOff: true)!;
        rb ??= Require<Body>();
        capsule ??= Require<CapsuleCollider>();
    }

    protected override void OnStart()
    {
        GetCameraController();
        if (executeEntrance)
        {
            DoEntrance();
        }
        else
        {
            animator.SetAnimatorTrigger("Idle");
        }

        if (pickARandomName)
        {
            enemyName = GetRandomName();
        }

        target = target.Live() ?? World.FindWithTag("Player");
        targetMovement = target?.Get<PlayerMovement>();
        targetCombat = target?.Get<PlayerCombat>();
        EnemyManager.getActiveEnemies();
        if (isBoss)
        {
            Get<ResourceSystem>()?.ShowHealth();
        }

        if (canDefendDuringAttack)
        {
            defendableStates.Add(UNITSTATE.ATTACK);
        }

        BuildHitLayerMask();
    }

    protected override void OnPhysicsStep() => OnFixedUpdate();

    protected override void OnLateFrame() => OnLateUpdate();

    private IEnumerable<Wait> Entrance()
    {
        if (entranceDuration > entranceFullInvulnerabilityWindow)
        {
            yield return Wait.Seconds(entranceFullInvulnerabilityWindow);
            invulnerabilityLevel = GuardedLevel;
            yield return Wait.Seconds(entranceDuration - entranceFullInvulnerabilityWindow);
        }
        else
        {
            yield return Wait.Seconds(entranceDuration);
        }

        EndEntranceNow();
        projectileIntangible = false;
    }
}
