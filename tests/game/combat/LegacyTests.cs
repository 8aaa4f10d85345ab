/*
 * Keeps older components working: the former fighter and her weapons, the trailer input hub, the
 * animator bridge and some leftover panels. The fighter tests load OldFighter, which swaps the
 * combat component on the usual body, and reach her through Old rather than Red. They often call
 * CheckForHit or Hit by hand, so the moment of contact is fixed by the test and not by an
 * animation. The others build small scenes or use the present fighter.
 */
namespace Scuffle.Tests.Combat;

public sealed class LegacyTests : FighterTest
{
    /// <summary>
    /// Two is a YAML merge of One with another name, so both deal 10 and last 0.3 s. The third slot
    /// carries just a name and serves as the empty slot that ends the chain. The spawn point is
    /// removed so that this body is the fighter in the scene.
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

    private static PlayerCombatOld Old => The<PlayerCombatOld>();

    private static UNITSTATE OldState => Old.Require<UnitState>().currentState;

    [Fact]
    public void The_old_fighter_works_through_her_list_and_rests_at_an_empty_slot()
    {
        Start(OldFighter);
        var target = AddWall();
        Press(Key.Z);
        for (var swing = 0; swing < 2; swing++)
        {
            // The first check lands One. The press then queues the next swing, and 0.32 s outlasts
            // the 0.3 s duration, so the second check lands Two. The last press meets the empty
            // slot and she comes to rest.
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
        PlayUntil(() => OldState == UNITSTATE.IDLE);
        Old.Hit(new DamageObject(500, null), out _, out _, true, out _);
        // Reads her shortly after the revival, while its invulnerability still holds; a life has
        // been spent by then.
        Play(3.1f);
        Assert.Equal((false, 2, true), (Old.isDead, Old.resourceSystem.lives, Old.invulnerable));
    }

    [Fact]
    public void Without_pools_or_movement_the_old_fighter_still_swings_and_flinches_and_keeps_her_armour()
    {
        // The new lines go in front of the model at the same indentation. Replace leaves the text
        // unchanged when it finds no match, so editing that line of OldFighter would quietly keep
        // the two components in.
        Start(OldFighter.Replace("  /Model:", "  PlayerResourceSystem: remove\n  PlayerMovement: remove\n  /Model:"));
        var target = AddWall();
        Old.doAttack(Old.PunchCombo[0]!, UNITSTATE.PUNCH, INPUTACTION.PUNCH);
        Old.CheckForHit();
        // With no pool to empty, even 500 damage makes her flinch instead of dying.
        Old.Hit(new DamageObject(500, null), out _, out _, true, out _);
        Assert.Equal(("One", UNITSTATE.HIT), (target.Names, OldState));
        PlayUntil(() => OldState == UNITSTATE.IDLE, 0.5f);

        Old.armor = 1;
        Old.Hit(new DamageObject(5, null) { stabilityDamage = 5 }, out _, out _, true, out _);
        // The blow neither wears the armour down nor breaks her idle state.
        Assert.Equal((1f, UNITSTATE.IDLE), (Old.armor, OldState));
    }

    /// <summary>
    /// Each swing also hits the wall, so wear by use and wear by hit both spend one use per swing
    /// and must agree.
    /// </summary>
    [Theory]
    [InlineData(DEGENERATETYPE.DEGENERATEONUSE)]
    [InlineData(DEGENERATETYPE.DEGENERATEONHIT)]
    public void An_old_weapon_with_two_uses_lasts_two_swings(DEGENERATETYPE wear)
    {
        Start(OldFighter);
        AddWall();
        Old.equipWeapon(new Weapon { timesToUse = 2, degenerateType = wear, damageObject = Old.PunchCombo[0]! });
        for (var swing = 0; swing < 2; swing++)
        {
            // Checked before each swing: the weapon must survive the first use and be gone after
            // the second.
            Assert.NotNull(Old.GetCurrentWeapon());
            Press(Key.Z);
            Old.CheckForHit();
            Play(0.4f);
        }
        Assert.Null(Old.GetCurrentWeapon());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Only_her_fists_drop_a_pending_return_to_idle(bool armed, bool stillPending)
    {
        Start(OldFighter);
        var model = Old.Owner.GetInChildren<Animator>()!;
        if (armed)
        {
            Old.equipWeapon(new Weapon { timesToUse = 5, damageObject = Old.PunchCombo[1]! });
        }
        // Leaves a return to idle waiting. The attack follows without a frame between, so the
        // animator has had no chance to consume the trigger before it is read.
        model.SetTrigger("Idle");
        Old.CombatInputEvent(INPUTACTION.PUNCH);
        Assert.Equal((armed ? "Two" : "One", stillPending), (Old.lastAttack?.name, model.GetBool("Idle")));
        Frames();
        // Both cases end on the same clip, because Two inherits One's animation trigger.
        Assert.Equal("jab", model.CurrentClipName);
    }

    [Fact]
    public void The_trailer_hub_turns_buttons_into_specials_while_its_modifier_is_held()
    {
        Scene("/Hub: { InputManagerForTrailer: { UseJoypadInput: true } }");
        var heard = new List<INPUTACTION>();
        InputManagerForTrailer.onCombatInputEvent += heard.Add;
        Joypad.Tap(PadButton.West);
        // Two frames let the first tap pass, so West is heard as a punch before the modifier goes
        // down and turns the same button into a special.
        Frames(2);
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
        // The bridge sits under a player, so Lunge finds no enemy AI and logs that. Ready does
        // reach her and ends the kick, hence the two log entries in this order.
        bridge.Lunge();
        bridge.Ready();
        Assert.Equal(UNITSTATE.IDLE, State);
        Assert.Equal([$"no enemy AI component found on gameObject '{Red.Owner.Name}'.", "AnimEndReadyCall"],
            Logged.TakeLast(2).Select(entry => entry.Text));
    }

    [Theory]
    [InlineData(true, UNITSTATE.IDLE)]
    [InlineData(false, UNITSTATE.KICK)]
    public void Leaving_a_state_can_end_her_action(bool notifies, UNITSTATE state)
    {
        Start();
        Press(Key.X);
        // Calls the exit hook by hand right after the kick starts, so the notification is what can
        // have ended the action, not time.
        new StateMachineFunctions { NotifyAnimatorOnFinish = notifies }.OnExit(Red.Owner.GetInChildren<Animator>()!);
        Assert.Equal(state, State);
    }

    [Fact]
    public void A_masked_panel_stays_put_and_reports_a_moment_after_it_is_hidden()
    {
        var mask = Spawn("{ Animator: { graph: person }, /Panel: { KeepChildPositionMask: {} } }");
        var (panel, finished) = (The<KeepChildPositionMask>(), 0);
        panel.OnFinish.Add(() => finished++);
        Frames();
        // The first call shows the panel and the second hides it. The report comes between 0.25 s
        // and 0.35 s after hiding, while the panel keeps its place although its parent has moved.
        panel.Activate();
        mask.Position = Vector3.One;
        Play(1);
        panel.Activate();
        Play(0.25f);
        Assert.Equal((Vector3.Zero, 0), (panel.Position, finished));
        Play(0.1f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void The_leftover_panel_and_manager_still_run()
    {
        Scene("""
            /First: { GameManager: {} }
            /Second: { GameManager: {} }
            /Panel: { Button: {}, Stamina_Consume: {}, StaminaRecovery: { staminaAmount: 5, recoveryButton: . } }
            """);
        The<StaminaRecovery>().recoveryStart();
        Frames();
        Assert.Equal((105, false), (Preferences.GetInt("StaminaAmount"), The<Button>().interactable));
        // Of the two managers in the scene one must remain, and it is the registered instance.
        Assert.Equal([GameManager.Instance!], World.FindComponents<GameManager>());
    }
}
