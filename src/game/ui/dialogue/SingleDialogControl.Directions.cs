/*
 * Carries out the stage directions of a piece when its first line begins. FollowDirections applies
 * those for actors, the extra picture and the background in list order, then triggers the box's
 * animation and starts each sound cue as a routine. MakeActors makes one portrait for each
 * actorID, and ClearStage must empty the list before it runs again. Fades, slides and cues count
 * real time, so they go on while the game's clock is stopped.
 */
using static Scuffle.Game.UI.ActorAction;

namespace Scuffle.Game.UI;

// The stage directions: portraits, the extra picture, the background and sound cues.
public sealed partial class SingleDialogControl
{
    public DialogueCharacter actorTemplate = null!;
    public SceneObject? actorParent;
    public DialogueExtra? extraTemplate;
    public DialogueBg? dialogBg;

    /// <summary>
    /// The latest slide of each actor, by actorID, kept so that a new one can stop it.
    /// </summary>
    private Routine?[] slides = [];
    private SceneObject? audioParent;

    public List<DialogueCharacter> actors { get; } = [];

    public DialogueExtra? extra { get; private set; }

    private static void Face(DialogueCharacter actor, ActorAction action)
    {
        var scale = actor.Owner.LocalScale;
        // Taking the absolute value first makes this repeatable: X of -1.5 becomes 1.5 when
        // facingSide is true and stays -1.5 when it is false. It has to follow Dress, which may
        // overwrite the scale.
        actor.Owner.LocalScale = scale with { X = Math.Abs(scale.X) * (action.facingSide ? 1 : -1) };
    }

    private static IEnumerable<Wait> Fade(DialogueCharacter actor, bool appear, float seconds)
    {
        // With zero seconds the loop is skipped, so nothing is divided by zero and the end state
        // is set directly.
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.RealDelta)
        {
            actor.image.Alpha = appear ? elapsed / seconds : 1 - elapsed / seconds;
            yield return Wait.Frame;
        }

        // Full opacity returns even after fading out, since the portrait is then switched off and
        // should not be transparent when next shown.
        actor.image.Alpha = 1;
        if (!appear)
        {
            actor.Owner.SetActive(false);
        }
    }

    private static IEnumerable<Wait> Slide(DialogueCharacter actor, Vector2 to, float seconds)
    {
        // Read when the routine first runs, so a slide that replaces another carries on from where
        // the portrait has got to.
        var from = actor.rect.Offset;
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.RealDelta)
        {
            actor.rect.Offset = Vector2.Lerp(from, to, elapsed / seconds);
            yield return Wait.Frame;
        }

        // The last step of the loop falls short of the target, so it is set exactly here.
        actor.rect.Offset = to;
    }

    private void MakeActors()
    {
        slides = new Routine?[dialog.actorCount];
        for (var i = 0; i < dialog.actorCount; i++)
        {
            actors.Add(actorTemplate.Copy(actorParent ?? Owner.Parent));
            actors[i].Owner.SetActive(false);
        }
    }

    private void ClearStage()
    {
        StopRoutines();
        // The stopped routines can no longer clear these flags themselves, and a flag left on
        // would affect the next dialogue.
        typing = delayingNextPiece = false;
        actors.ForEach(static actor => actor.Owner.Destroy());
        actors.Clear();
        // Every cue's source is a child of this object, so destroying it ends them all. The field
        // is cleared so that the next cue makes a new one.
        audioParent.Live()?.Destroy();
        audioParent = null;
        RemoveExtra();
    }

    private void FollowDirections(DialogPiece piece)
    {
        // List order counts: an actor's Appear must come before the MoveTo that brings it in.
        piece.actorActions.ForEach(Direct);
        piece.extraActions.ForEach(Direct);
        piece.bgActions.ForEach(Direct);
        if (piece.dialogBoxAnimTrigger != "")
        {
            dialogBoxAnimator?.SetTrigger(piece.dialogBoxAnimTrigger);
        }

        for (var i = 0; i < piece.audioActions.Count; i++)
        {
            Run(PlayCue(piece.audioActions[i], i));
        }
    }

    private void Direct(ActorAction action)
    {
        var actor = actors[action.actorID];
        // Animate leaves picture, scale and place alone and only fires its trigger; Nothing does
        // not even do that.
        if (action.act is not (Act.Animate or Act.Nothing))
        {
            Dress(actor, action);
            ShowOrHide(actor, action);
            Place(actor, action);
        }

        if (action.act != Act.Nothing && action.actTrigger != "")
        {
            actor.animator?.SetTrigger(action.actTrigger);
        }
    }

    private void Dress(DialogueCharacter actor, ActorAction action)
    {
        actor.image.picture = dialog.sprites[action.spriteID];
        if (action.changeScale)
        {
            actor.Owner.LocalScale = actor.Owner.LocalScale with { X = action.scaleX, Y = action.scaleY };
        }
    }

    private void ShowOrHide(DialogueCharacter actor, ActorAction action)
    {
        if (action.act == Act.Appear)
        {
            // Switched on before the fade in, whereas a fade out switches it off at its end.
            actor.Owner.SetActive(true);
        }

        if (action.act is Act.Appear or Act.Disappear)
        {
            Run(Fade(actor, action.act == Act.Appear, action.actDuration));
        }
    }

    private void Place(DialogueCharacter actor, ActorAction action)
    {
        if (action.act != Act.Disappear)
        {
            Face(actor, action);
            // Two slides at once would both write the offset each frame.
            Stop(slides[action.actorID]);
            var place = new Vector2(action.positionX, action.positionY);
            // Only MoveTo takes time; Appear and Change put the portrait in place with a slide of
            // zero seconds.
            slides[action.actorID] = Run(Slide(actor, place, action.act == Act.MoveTo ? action.actDuration : 0));
        }
    }

    private void Direct(ExtraAction action)
    {
        // Appear also removes the old picture, so there is one at most. After Disappear none is
        // left and extraID is not read, which is why Dialogue does not check it there.
        if (action.act != ExtraAction.ExtraAct.Change)
        {
            RemoveExtra();
        }

        if (action.act == ExtraAction.ExtraAct.Appear && extraTemplate is not null)
        {
            var portraits = actorParent ?? Owner;
            extra = extraTemplate.Copy(portraits.Parent);
            // Taking the portraits' index puts the picture beneath them.
            extra.Owner.SiblingIndex = portraits.SiblingIndex;
            extra.Owner.SetActive(true);
        }

        if (extra is not null)
        {
            extra.image.picture = dialog.extras[action.extraID];
            extra.rect.Offset = new Vector2(action.positionX, action.positionY);
            extra.rect.Size = new Vector2(action.width, action.height);
        }
    }

    private void RemoveExtra()
    {
        extra.Live()?.Owner.Destroy();
        extra = null;
    }

    private void Direct(BackgroundAction action)
    {
        if (action.act != BackgroundAction.BGAct.Change)
        {
            dialogBg?.Owner.SetActive(action.act == BackgroundAction.BGAct.Appear);
        }

        // Change does not bring back a hidden background, and bgID is read only while one is
        // showing.
        if (dialogBg is { Owner.Active: true })
        {
            dialogBg.image.picture = dialog.backgrounds[action.bgID];
        }
    }

    private IEnumerable<Wait> PlayCue(AudioAction cue, int number)
    {
        if (cue.delay > 0)
        {
            yield return Wait.RealSeconds(cue.delay);
        }

        audioParent ??= new SceneObject("Sound cues", Owner);
        var source = new SceneObject($"audio{number}", audioParent).Add<SoundSource>();
        (source.clip, source.volume, source.loop, source.spatialBlend) = (dialog.audios[cue.audioID], cue.volume, cue.loop, 0);
        source.Play();
        source.Time = cue.startTime;
        // Without a duration the source stays until ClearStage.
        if (cue.duration > 0)
        {
            yield return Wait.RealSeconds(cue.duration);
            source.Owner.Destroy();
        }
    }
}
