/*
 * Drives one dialogue box through typing, skipping, replaying and timed pieces. Start spawns the
 * box with either a named dialogue or one written out in place, and lets it begin. After that the
 * tests tap keys or let time pass, and compare the box's own state with the text revealed so far.
 * The box stops the game clock while it talks, so its typing and timers must run without it.
 */
using Scuffle.Tests.Interface;

namespace Scuffle.Tests.UI;

public class DialogueTests : CanvasTest
{
    private static SingleDialogControl Talk => The<SingleDialogControl>();

    /// <summary>
    /// The label holds the whole line from the start. Only its first Revealed characters can be
    /// seen, so the rest is cut off here.
    /// </summary>
    private static string Read => string.Concat(Talk.textField.Text.Take(Talk.textField.Revealed));

    [Fact]
    public void A_line_is_typed_a_tap_completes_it_and_the_next_goes_on()
    {
        Start("warm-up");
        Tap(Key.Enter);
        // Enter came right after the line began and did not complete it: four characters are out.
        // The same key works 0.2 seconds later.
        Assert.Equal(("Red", "Is t", 0), (Talk.nameField.Text, Read, Clock.Scale));

        Play(0.2f);
        Tap(Key.Enter);
        Assert.Equal("Is this thing on?", Read);

        // Changed in mid-dialogue, so that the next piece has to pick up both the name and the
        // line in the new language.
        Localisation.Language = Localisation.Portuguese;
        Play(0.2f);
        Click(new Vector2(600, 100));
        Play(0.3f);
        Assert.Equal(("Parceiro de treino", "Alto e cla"), (Talk.nameField.Text, Read));
        // The speaker changes sides with the line: the first actor listens on the left, and the
        // second talks on the right, mirrored by a scale of -1.
        Assert.Equal([("listening", -400, 1), ("talking", 400, -1)],
            Talk.actors.Select(actor => (actor.animator!.StateName, actor.rect.Offset.X, actor.Owner.LocalScale.X)));
        Assert.True(Talk.extra!.Owner.SiblingIndex < Talk.actorParent!.SiblingIndex);
    }

    [Fact]
    public void Holding_skip_ends_it_in_mid_line_and_a_replay_is_staged_in_full()
    {
        Start("warm-up");
        Tap(Key.Escape);
        // A short tap neither ends the dialogue nor leaves a partly filled ring behind.
        Assert.Equal((true, 0), (Talk.dialogueOn, Talk.skipButton.progressCircle.fill));

        Talk.skipButton.holdTime = 0.2f;
        Keyboard.Push(Key.Escape);
        Play(0.3f);
        Assert.Equal((false, 1), (Talk.dialogueOn, Clock.Scale));
        // Inactive objects are searched too, so the characters must be gone and not merely hidden.
        Assert.Empty(Talk.Owner.GetAllInChildren<DialogueCharacter>(includeOff: true));

        Talk.StartDialogue();
        Assert.True(Talk.actors[0].Owner.ActiveInScene);
    }

    /// <summary>
    /// The hold starts in one dialogue and would ripen in the next. Waiting 0.2 seconds past
    /// holdTime shows that ending a dialogue cancels it.
    /// </summary>
    [Fact]
    public void A_hold_on_skip_that_outlives_its_dialogue_does_not_end_the_next()
    {
        Start("warm-up");
        Talk.skipButton.StartHold();
        Talk.EndDialogue();
        Talk.StartDialogue();
        Play(Talk.skipButton.holdTime + 0.2f);
        Assert.Equal((true, 0), (Talk.dialogueOn, Talk.skipButton.progressCircle.fill));
    }

    [Fact]
    public void Timed_pieces_ignore_taps_and_run_their_directions_to_the_end()
    {
        // Start puts the dialogue inside a single line of scene text, so the line breaks are
        // turned into spaces.
        Start("""
            { actorCount: 1, sprites: busts/red, backgrounds: icons/star, audios: Whoosh, dialogPieces: [
              { delayToNextPiece: 1, lines_en: Hi, actorActions: { act: Appear }, bgActions: { act: Appear },
                audioActions: { loop: true } },
              { delayToNextPiece: 0.01, lines_en: A, actorActions: { act: Disappear, actDuration: 0.5 } },
              { lines: Só em português } ] }
            """.ReplaceLineEndings(" "));
        Play(0.5f);
        Tap(Key.Enter);
        // Half of the first piece's one second has passed, and Enter has not moved it on.
        Assert.Equal((0, true), (Talk.pieceID, Talk.dialogBg!.Owner.Active));

        Play(1.2f);
        // The second piece lasts 0.01 seconds but its fade takes 0.5. The fade runs on into the
        // third piece, then switches the actor off and puts the alpha back to 1 for later use.
        Assert.Equal((2, false, 1), (Talk.pieceID, Talk.actors[0].Owner.Active, Talk.actors[0].image.Alpha));
        Assert.True(The<SoundSource>().IsPlaying);

        // The last piece has no delay, so here the tap counts and closes the dialogue. The looping
        // sound has to go with it.
        Tap(Key.Enter);
        Assert.Equal((false, false), (Talk.dialogueOn, Talk.dialogBg.Owner.Active));
        Assert.Null(World.FindComponent<SoundSource>());
    }

    private static void Start(string dialogue)
    {
        Spawn($"{{ extends: ui/dialogue, with: {{ dialogue: {dialogue} }} }}");
        Frames();
    }
}
