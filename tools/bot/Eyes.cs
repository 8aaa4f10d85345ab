/*
 * Scans the world's components every third frame and sorts what matters to the bot into a Glance.
 * Glances sit in a ring, and Seen hands out the oldest, which gives the bot its reaction time.
 * Look fills the newest by passing each component to Notice, which adds enemies through
 * NoticeEnemy and dangers as flat patches on the floor. Call Look before reading Seen, as Bot
 * does.
 */
namespace Scuffle.Tools;

/// <summary>Looks at the screen, and tells the bot what was there a human reaction time ago.</summary>
public sealed class Eyes(int framesLate)
{
    private const int FramesPerLook = 3;
    /// <summary>
    /// Below this value of the robot's bar its jump warning is held back.
    /// </summary>
    private const float NearlyFull = 0.68f;
    private const float BlastRadius = 1.2f;

    /// <summary>
    /// A slam is over by the time that its landing is seen. Its mark is the warning, and the landing the opening.
    /// </summary>
    private const string Landing = "Slam";

    /// <summary>Half the side of the square that stands for a circle one metre in radius.</summary>
    private const float SquareOfCircle = 0.8f;

    /// <summary>
    /// For 12 frames of lateness there are 5 glances, and the oldest is 4 looks, or 12 frames,
    /// behind the newest. Below 3 frames there is one glance, and the bot sees it at once. Until
    /// the ring has filled, Seen is blank.
    /// </summary>
    private readonly Glance[] looks = [.. Enumerable.Range(0, framesLate / FramesPerLook + 1).Select(_ => new Glance())];
    private readonly List<Component> everything = [];
    private int newest;

    /// <summary>
    /// The slot after the newest is the oldest. It is also the next to be cleared and refilled, so
    /// a caller must not keep it past the next Look.
    /// </summary>
    public Glance Seen => looks[(newest + 1) % looks.Length];

    public void Look(PlayerCombat fighter)
    {
        if (Clock.Frame % FramesPerLook != 0)
        {
            return;
        }

        newest = (newest + 1) % looks.Length;
        var glance = looks[newest];
        glance.Clear();
        // Set before the scan, because the robot's case in Notice may take the warning back.
        glance.IsWarnedToJump = fighter.jumpWarning;
        World.FindComponents(everything);
        foreach (var thing in everything)
        {
            Notice(thing, glance);
        }
    }

    /// <summary>
    /// Tests only the width of the screen, with 2% to spare on either side; without a camera
    /// nothing is in view.
    /// </summary>
    private static bool IsInView(Component thing) => Camera.Main?.WorldToViewport(thing.Position).X is > -0.02f and < 1.02f;

    /// <summary>
    /// Only the first matching case runs, so the order matters: the robot stands before enemies in
    /// general, and wards and the shadow before other breakable objects. Single values such as
    /// Shelter are overwritten by a later match, while the lists gather them all.
    /// </summary>
    private static void Notice(Component thing, Glance glance)
    {
        switch (thing)
        {
            case Drill { IsDone: false } drill:
                glance.Prompt = drill.feat;
                break;
            case HandPointer { HandActive: true } hand:
                glance.Beckoning = (int)(hand.Owner.Name == "HandPointerLeft" ? DIRECTION.Left : DIRECTION.Right);
                break;
            case BotBossAI { groundShockSlider: { Owner.Active: true, Value: < NearlyFull } } robot:
                // The bar says when, so there is no need to jump yet.
                glance.IsWarnedToJump = false;
                NoticeEnemy(robot, glance);
                break;
            // Yields to a pointing hand whichever is met first: a hand found earlier blocks this
            // case, and one found later overwrites its result.
            case EnemyIndicatorControl arrows when glance.Beckoning == 0:
                glance.Beckoning = ArrowedWay(arrows);
                break;
            case EnemyActions { isDead: false } enemy when IsInView(enemy):
                NoticeEnemy(enemy, glance);
                break;
            case BreakableObject { Owner.Name: var name } ward when name.StartsWith("Ward", StringComparison.Ordinal):
                glance.Wards.Add(Patch.Flat(ward.Position));
                break;
            case BreakableObject shadow when shadow.Get<EnemyDummyAttacker>() is not null:
                glance.Shadow = new Mark(shadow.Owner, Patch.Flat(shadow.Position), shadow.Require<Collider>().Bounds.HalfSize.X);
                break;
            // Something listening for its health to run out makes an object a weak point; the rest
            // are props, worth breaking only in quiet moments.
            case BreakableObject { healthPoints: > 0f } prop
                when IsInView(prop) && prop.Get<Collider>() is { Enabled: true } shape:
                var mark = new Mark(prop.Owner, Patch.Flat(shape.Bounds.Centre), shape.Bounds.HalfSize.X);
                (prop.onHpDepleted.BoundCount > 0 ? glance.WeakPoints : glance.Props).Add(mark);
                break;
            case HealItem item when IsInView(item):
                glance.Food.Add(Patch.Flat(item.Position));
                break;
            case Kestrel.WeaponDrop drop when IsInView(drop):
                glance.Weapons.Add(Patch.Flat(drop.Position));
                break;
            // Ground that cannot hurt the player's layer is left out, or the bot would shun it for
            // nothing.
            case TerrainDamage { Enabled: true } ground when ground.targetLayers.Contains("Player"):
                glance.MarkGround(ground.Position, Patch.Flat(HitBox.HalfExtents(ground.areaDamage)));
                break;
            case Particles { Owner.Tag: "Danger", IsPlaying: true } circle:
                glance.MarkGround(circle.Position, Patch.Flat(circle.Owner.WorldScale) * SquareOfCircle);
                break;
            case SpriteVisual { Owner.Tag: "Danger" } strip:
                glance.MarkedGround.Add(FloorUnder(strip.Owner.WorldMatrix));
                break;
            case BotShield { coll.Enabled: true } zone:
                glance.Shelter = Patch.Flat(zone.Position);
                break;
            // Marks the area the fill will end at, not its present size, so the bot can leave
            // before it is full.
            case AoeFiller filler:
                glance.MarkedGround.Add(AreaOf(filler));
                break;
            case ProjectileLobbedBehavior { launched: true, destroying: false } lob:
                glance.MarkGround(lob.targetPosition, new Vector2(BlastRadius));
                break;
            // Only falling shells have a landing to work out. Height over falling speed gives the
            // time left: from 6 up, falling at 3, it takes 2, so a sideways movement of 4 lands it
            // 8 further on. The floor is taken to be at height 0.
            case ProjectileBehavior { destroying: false, movement.Y: < 0f } shell:
                var landing = shell.Position + shell.movement * (shell.Position.Y / -shell.movement.Y);
                glance.MarkGround(landing, new Vector2(BlastRadius));
                break;
        }
    }

    /// <summary>The way an arrow at the screen's edge points, the way on first where both show; 0 for none.</summary>
    private static int ArrowedWay(EnemyIndicatorControl arrows) =>
        arrows.IndicatorRight.Owner.ActiveInScene ? (int)DIRECTION.Right
        : arrows.IndicatorLeft.Owner.ActiveInScene ? (int)DIRECTION.Left
        : 0;

    /// <summary>
    /// Adds the enemy's mark, then at most one threat: a laser sight goes before an attack in
    /// progress.
    /// </summary>
    private static void NoticeEnemy(EnemyActions enemy, Glance glance)
    {
        var at = Patch.Flat(enemy.Position);
        var isDown = enemy.enemyState
            is UNITSTATE.KNOCKDOWN or UNITSTATE.KNOCKDOWNGROUNDED or UNITSTATE.GROUNDHIT or UNITSTATE.STANDUP;
        var isUntouchable = enemy.invulnerabilityLevel > 1 || enemy.invulnerableToBeingHit;
        glance.Enemies.Add(new Mark(enemy.Owner, at, enemy.capsule.Bounds.HalfSize.X, isDown, isUntouchable, enemy.isBoss));

        if (enemy is PirateBossAI { enemyState: UNITSTATE.ATTACK } pirate && pirate.lastAttack == pirate.waterspoutAttack)
        {
            // Reuses the mark just added, so this must come after the Add above.
            glance.Waterspout = glance.Enemies[^1];
        }

        var facing = (int)enemy.currentDirection;
        // Tells AnswerThreat whether a punch would interrupt this enemy; armour or being
        // untouchable rules that out.
        var flinches = !isUntouchable && enemy.armor <= 0f && !enemy.infiniteArmor;
        if (enemy.Get<GunLaserSight>() is { laserOn: true })
        {
            // Centred 6 ahead with a half-length of 6, so the beam runs from the enemy to 12 in
            // front of him and covers nothing behind.
            var beam = new Patch(at + new Vector2(6f * facing, 0f), new Vector2(6f, 0.4f));
            glance.Threats.Add(new Threat(enemy.Owner, at, beam, CanBeBlocked: false, flinches));
        }
        else if (enemy is { enemyState: UNITSTATE.ATTACK, lastAttack: { animTrigger: not Landing } attack }
            && enemy.animator.animator.NormalisedTime < 0.7f)
        {
            // Half the distance of the lunge, added to both centre and half-width. Power 6 for 0.5
            // gives 3, so rush is 1.5: the near edge of the box stays put and the far edge moves
            // out by 3, covering the whole path.
            var rush = attack.lunge ? MathF.Max(0f, attack.lungePower * attack.lungeDuration) / 2f : 0f;
            var box = HitBox.Centre(attack, enemy.Position, enemy.currentDirection);
            var centre = Patch.Flat(box) + new Vector2(rush * facing, 0f);
            var reach = new Patch(centre, Patch.Flat(HitBox.HalfExtents(attack)) + new Vector2(rush, 0f));
            // Grabs and blows that override defence count as unblockable, which makes the bot step
            // aside instead of guarding.
            glance.Threats.Add(new Threat(enemy.Owner, at, reach, !attack.DefenceOverride && !attack.grab, flinches));
        }
    }

    // A fill is a shape one metre across, so the scale it ends at is its size on the floor.
    private static Patch AreaOf(AoeFiller filler)
    {
        var fill = filler.fillSprite;
        // Rebuilds the sprite's world matrix with the final scale in place of the current one.
        // Scale, rotation, translation and parent must be multiplied in this order, and the sprite
        // must have a parent.
        var full = Matrix4x4.CreateScale(filler.endScale) * Matrix4x4.CreateFromQuaternion(fill.LocalRotation)
            * Matrix4x4.CreateTranslation(fill.LocalPosition) * fill.Parent!.WorldMatrix;
        return FloorUnder(full);
    }

    private static Patch FloorUnder(Matrix4x4 unitShape)
    {
        // Starts from a cube of side 1 about the origin, so the matrix alone supplies size and
        // place; flattening then drops the height.
        var area = Bounds.Around(Vector3.Zero, new Vector3(0.5f)).Transformed(unitShape);
        return new Patch(Patch.Flat(area.Centre), Patch.Flat(area.HalfSize));
    }
}
