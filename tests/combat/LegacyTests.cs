/*
 * Exercises the older components: the PlayerCombatOld fighter, the trailer's input hub, the
 * animator bridge, and a stamina panel beside two GameManagers. The fighter tests start from a
 * YAML variant of the usual body, drive it by key presses or direct hits, and call CheckForHit
 * themselves to land a swing. The other tests build their own small scene or attach a component to
 * the normal fighter, then compare states, events or log entries.
 */
namespace Scuffle.Tests.Combat;

public sealed class LegacyTests : FighterTest
{
    /// <summary>
    /// The merge key gives Two the damage, duration and reach of One, while Empty has nothing but
    /// its name and so marks the end of the combo.
    /// </summary>
    private const string OldFighter = """
        /Old:
          extends: fighter/body
          PlayerCombat: remove
          PlayerCombatOld:
            PunchCombo:
              - &punch { name: One, animTrigger: Jab, damage: 10, duration: 0.3, CollSize: 3, CollZRange: 1, collHeight: 1 }
              - { <<: *punch, name: Two }
              - { name: Empty }
            RespawnAttack: { name: Revive, duration: 0.5, invulnerabilityLevel: 1 }
          /Model: { CustomCharacter: remove }
        /Spawn: remove
        """;

    /// <summary>
    /// Looked up anew at each use, and throws when the scene has no live one.
    /// </summary>
    private static PlayerCombatOld Old => The<PlayerCombatOld>();

    private static UNITSTATE OldState => Old.Require<UnitState>().currentState;

    [Fact]
    public void The_old_fighter_works_through_her_list_and_rests_at_an_empty_slot()
    {
        Start(OldFighter);
        var target = AddWall();
        Press(Key.Z);
        // Each pass lands the current swing, then presses for the next: Two in the first pass, the
        // Empty slot in the second. The 0.32 is just over the punch's 0.3 duration. Two hits of 10
        // make the score of 20.
        for (var swing = 0; swing < 2; swing++)
        {
            Old.CheckForHit();
            Press(Key.Z, 0.32f);
        }
        Assert.Equal(("One Two", UNITSTATE.IDLE), (target.Names, OldState));
        Assert.Equal((2, 20), (Old.resourceSystem.comboCount, ScoreManager.score));
    }

    [Fact]
    public void The_old_fighter_falls_gets_up_dies_and_is_revived()
    {
        Start(OldFighter);
        Old.Hit(new DamageObject(10, null) { knockDown = true, stabilityDamage = 100 }, out var damage, out _, true, out _);
        Assert.Equal((10, UNITSTATE.KNOCKDOWN), (damage, OldState));
        // The second blow has to find her back at rest, however long getting up takes.
        PlayUntil(() => OldState == UNITSTATE.IDLE);
        Old.Hit(new DamageObject(500, null), out _, out _, true, out _);
        Play(3.1f);
        Assert.Equal((false, 2, true), (Old.isDead, Old.resourceSystem.lives, Old.invulnerable));
    }

    [Theory]
    [InlineData(DEGENERATETYPE.DEGENERATEONUSE)]
    [InlineData(DEGENERATETYPE.DEGENERATEONHIT)]
    public void An_old_weapon_with_two_uses_lasts_two_swings(DEGENERATETYPE wear)
    {
        Start(OldFighter);
        AddWall();
        Old.equipWeapon(new Weapon { timesToUse = 2, degenerateType = wear, damageObject = Old.PunchCombo[0]! });
        // Every swing is both a use and a hit on the wall, so either kind of wear must spend the
        // two uses in two passes. The 0.4 s outlasts the 0.3 s punch.
        for (var swing = 0; swing < 2; swing++)
        {
            Assert.NotNull(Old.GetCurrentWeapon());
            Press(Key.Z);
            Old.CheckForHit();
            Play(0.4f);
        }
        Assert.Null(Old.GetCurrentWeapon());
    }

    [Fact]
    public void The_trailer_hub_turns_buttons_into_specials_while_its_modifier_is_held()
    {
        Scene("/Hub: { InputManagerForTrailer: { UseJoypadInput: true } }");
        var heard = new List<INPUTACTION>();
        InputManagerForTrailer.onCombatInputEvent += heard.Add;
        Joypad.Tap(PadButton.West);
        Frames(2);
        // The same tap that gave PUNCH must not give it again with the trigger and Select down.
        Joypad.Tap(PadButton.West);
        Joypad.Push(PadButton.LeftTrigger);
        Joypad.Push(PadButton.Select);
        Frames();
        Assert.Equal([INPUTACTION.PUNCH, INPUTACTION.SPECIAL1, INPUTACTION.SPECIAL3], heard);
    }

    [Fact]
    public void The_template_bridge_ends_the_fighters_action_but_cannot_lunge_her()
    {
        Start();
        var bridge = new SceneObject("Old model", Red.Owner).Add<UnitAnimatorTemplate>();
        Press(Key.X);
        bridge.Lunge();
        bridge.Ready();
        Assert.Equal(UNITSTATE.IDLE, State);
        // The messages stand in call order, Lunge before Ready. Neither may be logged as a Fault,
        // or Dispose would fail the test.
        Assert.Equal([$"no enemy AI component found on gameObject '{Red.Owner.Name}'.", "AnimEndReadyCall"],
            Logged.TakeLast(2).Select(entry => entry.Text));
    }

    [Fact]
    public void The_leftover_panel_and_manager_still_run()
    {
        Scene("""
            /First: { GameManager: {} }
            /Second: { GameManager: {} }
            /Panel: { Button: {}, StaminaRecovery: { staminaAmount: 5, recoveryButton: . } }
            """);
        The<StaminaRecovery>().recoveryStart();
        Frames();
        // No amount is stored beforehand, so 105 is the panel's 5 on top of a starting 100.
        Assert.Equal((105, false), (Preferences.GetInt("StaminaAmount"), The<Button>().interactable));
        Assert.Equal([GameManager.Instance!], World.FindComponents<GameManager>());
    }
}
