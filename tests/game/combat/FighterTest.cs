/*
 * Gives the combat tests their common stage, controls and opponents. A test calls Start or
 * StartArmed to load the scene, acts through Press, Hold or Strike, then reads Red, Pools, State
 * or Clip, which look the fighter up afresh on each access. Blows reach her through Strike, while
 * her own swings are recorded by a Target placed in front of her. Red fails until a scene has
 * spawned the current player, so Start comes first.
 */
namespace Scuffle.Tests.Combat;

/// <summary>Puts the real Red in an empty lane, at the origin and facing right (-x), to be played with the keyboard.</summary>
public abstract class FighterTest : GameTest
{
    private SceneObject? attacker;

    protected static PlayerCombat Red => PlayerSpawnPoint.currentPlayer!.Require<PlayerCombat>();

    protected static PlayerResourceSystem Pools => Red.resourceSystem;

    protected static UNITSTATE State => Red.Require<UnitState>().currentState;

    protected static string Clip => Red.Owner.GetInChildren<Animator>()!.CurrentClipName;

    protected static bool Visible => Red.Owner.GetAllInChildren<SkinnedVisual>().TrueForAll(visual => visual.Enabled);

    protected static void Start(string extra = "")
    {
        // The extra text is appended to the scene as further top-level entries, so it must begin
        // at the left margin. The 0.3 s of play lets her spawn and settle.
        Scene("extends: stage/basics\nwith: { left: 30, right: -30 }\n" + extra);
        Play(0.3f);
    }

    protected static Kestrel.Weapon StartArmed(string item)
    {
        // The item lies half a unit ahead of her, near enough for the punch key to pick it up
        // instead of swinging.
        Start($"/Drop: {{ extends: items/{item}, at: [-0.5, 0, 0] }}");
        Press(Key.Z, 0.4f);
        return Red.GetCurrentWeapon()!;
    }

    /// <summary>
    /// Wear chips before Start, as the tests here do, so that the fighter spawns with them.
    /// </summary>
    protected static void WearChip(int effect, int points = 1) => SkillSetHolder.skillList[effect] = points;

    protected static Target AddTarget(float x = -1.1f, float z = 0)
    {
        var target = Spawn("{ layer: Enemy, Target: {}, CapsuleCollider: { radius: 0.3, height: 1.8, center: [0, 0.9, 0] } }");
        target.Position = new Vector3(x, 0, z);
        return target.Require<Target>();
    }

    /// <summary>A target wide enough to stay in reach of a whole chain.</summary>
    protected static Target AddWall() =>
        Spawn("{ layer: Enemy, Target: {}, BoxCollider: { size: [20, 4, 1] } }").Require<Target>();

    protected static void Press(Key key, float thenPlay = 0)
    {
        // Frames() runs even when thenPlay is 0, so the tap has been played through before the
        // caller checks anything.
        Keyboard.Tap(key);
        Frames();
        Play(thenPlay);
    }

    protected static void Hold(float seconds, params Key[] keys)
    {
        Array.ForEach(keys, Keyboard.Push);
        Play(seconds);
        Array.ForEach(keys, Keyboard.Lift);
    }

    protected static void PlayUntilIdle() => PlayUntil(() => State == UNITSTATE.IDLE);

    protected static List<string> FloatingTexts() => World.FindComponents<FloatingText>().ConvertAll(text => text.textMesh.text);

    /// <summary>A fresh blow from someone who stands so far along x from her.</summary>
    protected DamageObject Blow(float damage, float fromX = -1)
    {
        // One attacker is shared by the blows of a test and replaced once it is gone. Moving it
        // for a new blow also moves the source of earlier ones. At the default of -1 it stands in
        // front of her while she faces right.
        attacker = attacker.Live() ?? new SceneObject("Attacker");
        attacker.Position = Red.Position + Vector3.UnitX * fromX;
        return new DamageObject(damage, attacker) { grabPivot = attacker };
    }

    protected DamageObject FlooringBlow(float fromX = -1)
    {
        // Stability damage of 100 empties a full stability pool, so the knock-down is not
        // absorbed; the 5 damage leaves her alive.
        var blow = Blow(5, fromX);
        (blow.knockDown, blow.stabilityDamage) = (true, 100);
        return blow;
    }

    protected static (float Damage, bool WasHit) Strike(DamageObject blow, bool ignoreThreshold = true)
    {
        // Calls Hit directly, so no collider, swing or frame is needed and the result can be
        // checked at once.
        Red.Hit(blow, out var damage, out var wasHit, ignoreThreshold, out _);
        return (damage, wasHit);
    }
}

/// <summary>An enemy who only stands there and notes what strikes him.</summary>
public sealed class Target : Component, IDamagable<DamageObject>
{
    private readonly HitMemory memory = new();

    public List<DamageObject> Taken { get; } = [];

    public string Names => string.Join(' ', Taken.Select(attack => attack.name));

    public void Hit(DamageObject DO, out float damageTaken, out bool wasHit, bool ignoreHitThreshhold,
        out DamageableObjectInfo info)
    {
        info = new DamageableObjectInfo(DamageableObjectInfo.DamageObjectType.Enemy);
        // A blow that the memory already knows counts as a miss with 0 damage and is not listed
        // again, so one swing that touches the target on several frames leaves one entry in Taken.
        wasHit = !memory.AlreadyTook(DO);
        damageTaken = wasHit ? DO.damage : 0;
        if (wasHit)
        {
            Taken.Add(DO);
        }
    }

    public void Grab(DamageObject DO, out bool grabbed) => grabbed = false;

    public void DropGrab()
    {
    }
}
