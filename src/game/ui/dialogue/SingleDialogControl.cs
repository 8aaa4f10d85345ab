/*
 * Steps through a dialogue's pieces and their lines. StartDialogue clears the stage, makes the
 * portraits and plays the first line; DisplayNextPart, called by a tap or by AdvanceAfter, then
 * completes or advances; EndDialogue clears up and raises its event. pieceID and lineID mark the
 * current line, and typing decides whether the next call finishes that line or moves on.
 */
namespace Scuffle.Game.UI;

/// <summary>Plays a <see cref="Dialogue"/>: types each line, and goes on at a tap or by itself. It runs on real time.</summary>
public sealed partial class SingleDialogControl : Component
{
    private const float TapGuardSeconds = 0.25f;
    /// <summary>
    /// AdvanceAfter is started before the line's typing, so it waits this long before it looks at
    /// the typing flag.
    /// </summary>
    private const float AutoAdvanceLead = 0.1f;

    public Label nameField = null!;
    public Label textField = null!;
    public SceneObject nextButton = null!;
    public SkipButton skipButton = null!;
    public Dialogue dialog = null!;
    public Animator? dialogBoxAnimator;
    public bool dialogueOnStart;
    public bool stopTimeDuringDialog;
    public SceneEvent StartDialogueEvent = new();
    public SceneEvent EndDialogueEvent = new();

    private bool updateName;
    /// <summary>
    /// True while a piece that goes on by itself is waiting; DisplayNextPart then ignores taps,
    /// even to complete the line.
    /// </summary>
    private bool delayingNextPiece;
    private float nextTime;
    private Routine? typingRoutine;

    public int pieceID { get; private set; }

    public int lineID { get; private set; }

    public bool typing { get; private set; }

    public bool dialogueOn { get; private set; }

    private DialogPiece Piece => dialog.dialogPieces[pieceID];

    public void StartDialogue()
    {
        // Needed for a restart in the middle of a dialogue, as MakeActors adds to the list.
        ClearStage();
        if (stopTimeDuringDialog)
        {
            Clock.Scale = 0;
        }

        (dialogueOn, pieceID, lineID) = (true, 0, 0);
        StartDialogueEvent.Raise();
        ShowButtons(true);
        skipButton.dialogControl = this;
        updateName = true;
        MakeActors();
        PlayLine();
    }

    /// <summary>Completes the line being typed, or else goes on to the next.</summary>
    public void DisplayNextPart()
    {
        if (!dialogueOn || delayingNextPiece || Clock.RealNow < nextTime)
        {
            return;
        }

        // While typing, lineID is left alone and PlayLine gets the same line again to complete.
        // Otherwise, in a piece of two lines, 0 becomes 1 and shows the second, then 1 becomes 2
        // and moves to the next piece.
        if (!typing && ++lineID >= Piece.Lines.Count)
        {
            (updateName, lineID) = (true, 0);
            if (++pieceID >= dialog.dialogPieces.Count)
            {
                EndDialogue();
                return;
            }
        }

        PlayLine();
    }

    public void EndDialogue()
    {
        (pieceID, dialogueOn) = (0, false);
        ShowButtons(false);
        ClearStage();
        if (stopTimeDuringDialog)
        {
            Clock.Scale = 1;
        }

        dialogBg?.Owner.SetActive(false);
        EndDialogueEvent.Raise();
    }

    protected override void OnStart()
    {
        nextButton.SetActive(dialogueOn);
        // The dialogue may have been started before this runs, and must not begin twice.
        if (dialogueOnStart && !dialogueOn)
        {
            StartDialogue();
        }
    }

    protected override void OnFrame()
    {
        if (dialogueOn && Keyboard.Held(Key.LeftShift) && Keyboard.Held(Key.LeftAlt) && Keyboard.Pressed(Key.S))
        {
            EndDialogue();
        }
    }

    private void ShowButtons(bool shown)
    {
        nextButton.SetActive(shown);
        skipButton.Owner.SetActive(shown);
    }

    private void PlayLine()
    {
        if (Piece.delayToNextPiece > 0)
        {
            Run(AdvanceAfter(Piece.delayToNextPiece));
        }

        // A tap that completes the first line also arrives with lineID 0, and typing keeps it from
        // repeating the directions.
        if (!typing && lineID == 0)
        {
            FollowDirections(Piece);
        }

        // A piece without lines only carries out its directions.
        if (lineID < Piece.Lines.Count)
        {
            DisplayText(Piece.Lines[lineID]);
        }
    }

    private void DisplayText(string line)
    {
        if (updateName)
        {
            (nameField.Text, updateName) = (Piece.Speaker, false);
        }

        nextTime = Clock.RealNow + TapGuardSeconds;
        textField.Text = line;
        // Still typing means that this same line is half shown, so it is revealed in full. The
        // stopped routine cannot reset the flag.
        if (typing)
        {
            Stop(typingRoutine);
            (textField.Revealed, typing) = (line.Length, false);
        }
        else
        {
            typingRoutine = Run(Type(line));
        }
    }

    private IEnumerable<Wait> Type(string line)
    {
        typing = true;
        // One character every two frames, so 30 characters take 60 frames.
        for (var shown = 1; shown <= line.Length; shown++)
        {
            textField.Revealed = shown;
            yield return Wait.Frame;
            yield return Wait.Frame;
        }

        typing = false;
    }

    private IEnumerable<Wait> AdvanceAfter(float delay)
    {
        delayingNextPiece = true;
        yield return Wait.RealSeconds(AutoAdvanceLead);
        while (typing)
        {
            yield return Wait.Frame;
        }

        yield return Wait.RealSeconds(delay);
        // Must be cleared before DisplayNextPart, which returns early while it is set.
        delayingNextPiece = false;

        // The guard is against a double tap, and must not swallow the only advance a short line gets.
        nextTime = 0;
        DisplayNextPart();
    }
}
