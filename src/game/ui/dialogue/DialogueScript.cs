/*
 * Turns a dialogue's short script into the pieces and stage directions that are played later. Read
 * takes the entries in order; for each, ReadPiece separates the speaker from the direction keys,
 * Dismiss and GiveFloor move the portraits, and ReadScenery adds sound and pictures. cast and
 * onStage carry over from one entry to the next, so the order of entries matters and a reader
 * serves one dialogue. Pictures, sounds and actors are referred to by their place in a list.
 */
using static Scuffle.Game.UI.ActorAction;

namespace Scuffle.Game.UI;

/// <summary>Someone who can speak in a dialogue's script. Their picture looks to the right.</summary>
[AssetFolder("cast")]
public sealed class CastMember : Asset
{
    /// <summary>One name, or "English | Português".</summary>
    public string name = "";

    /// <summary>A voice without one is only heard.</summary>
    public Picture? picture;

    /// <summary>
    /// Decides the side to stand on and also the facing: pictures look right, so those on the left
    /// stay as drawn and the others are mirrored towards the centre.
    /// </summary>
    public bool onLeft;

    /// <summary>
    /// "Fox | Raposa" gives "Fox" in English and "Raposa" in Portuguese. Without a bar there is one
    /// part, which is both first and last, so it serves for both.
    /// </summary>
    public string NameIn(bool portuguese) => name.Split('|')[portuguese ? ^1 : 0].Trim();
}

/// <summary>
/// Stages a script of "who: what" entries. Each side of the screen holds one portrait: a speaker slides in, takes the place
/// of whoever stood there, and is lit while the other listens.
/// </summary>
internal sealed class DialogueScript(Dialogue dialogue)
{
    private const float Standing = 400;
    private const float Wings = 520;
    private const float SlideSeconds = 0.16f;

    /// <summary>
    /// Keys that are never taken for a speaker.
    /// </summary>
    private static readonly string[] Directions = ["picture", "leave", "sound", "extra", "background", "shake", "delay"];

    /// <summary>
    /// A member's index here is their actorID, so nobody is removed, even after leaving the stage.
    /// </summary>
    private readonly List<CastMember> cast = [];
    /// <summary>
    /// Whoever has a portrait showing at this point of the script, at most one for each side.
    /// </summary>
    private readonly List<CastMember> onStage = [];

    public void Read(Node script)
    {
        foreach (var entry in script.Items)
        {
            dialogue.dialogPieces.Add(ReadPiece(entry.Map));
        }

        // Set last, because members are numbered only as directions for them are written.
        dialogue.actorCount = cast.Count;
    }

    private static int Numbered<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }

        return list.IndexOf(item);
    }

    private DialogPiece ReadPiece(MapNode entry)
    {
        // Exactly one key must remain once the directions are taken out; none, or two speakers, is
        // an error.
        if (entry.Without(Directions).ToList() is not [var (who, what)])
        {
            throw entry.Problem($"expected one speaker, and any of: {string.Join(", ", Directions)}");
        }

        var speaker = who.As<CastMember>();
        var phrases = (what is ListNode list ? list.Items : [what]).Select(Phrase.Read).ToList();
        var piece = new DialogPiece
        {
            speakerName = speaker.NameIn(portuguese: true),
            speakerNameEn = speaker.NameIn(portuguese: false),
            lines = phrases.ConvertAll(phrase => phrase.Portuguese),
            lines_en = phrases.ConvertAll(phrase => phrase.English),
            delayToNextPiece = entry["delay"]?.As<float>() ?? 0,
            dialogBoxAnimTrigger = entry["shake"]?.As<bool>() == true ? "Shake" : "",
        };
        // Leaving comes before the speaker's entrance, so those who go are not told to listen, and
        // a speaker who is named here enters afresh.
        entry["leave"]?.As<List<CastMember>>().ForEach(leaving => Dismiss(piece, leaving));
        GiveFloor(piece, speaker, entry["picture"]?.As<Picture>() ?? speaker.picture);
        ReadScenery(piece, entry);
        return piece;
    }

    private void GiveFloor(DialogPiece piece, CastMember speaker, Picture? picture)
    {
        if (picture is not null)
        {
            var sprite = Numbered(dialogue.sprites, picture);
            if (!onStage.Contains(speaker))
            {
                // If Bo stands on the left and Ana, also left, speaks, the piece gets Bo's
                // Disappear, Ana's Appear at -520, then her MoveTo to -400 with "Talk".
                onStage.FindAll(other => other.onLeft == speaker.onLeft).ForEach(other => Dismiss(piece, other));
                onStage.Add(speaker);
                piece.actorActions.Add(Direct(speaker, Act.Appear, sprite, Wings));
            }

            piece.actorActions.Add(Direct(speaker, Act.MoveTo, sprite, Standing, "Talk"));
        }

        piece.actorActions.AddRange(
            onStage.Where(other => other != speaker).Select(other => Direct(other, Act.Animate, trigger: "Listen")));
    }

    private void Dismiss(DialogPiece piece, CastMember leaving)
    {
        // Naming someone who is not on stage adds no direction.
        if (onStage.Remove(leaving))
        {
            piece.actorActions.Add(Direct(leaving, Act.Disappear));
        }
    }

    /// <summary>
    /// Sprite 0 is a valid number for Disappear and Animate, since anyone on stage has already had
    /// a picture numbered.
    /// </summary>
    private ActorAction Direct(CastMember actor, Act act, int sprite = 0, float fromCentre = 0, string trigger = "") => new()
    {
        actorID = Numbered(cast, actor),
        spriteID = sprite,
        act = act,
        positionX = actor.onLeft ? -fromCentre : fromCentre,
        facingSide = actor.onLeft,
        actDuration = act == Act.Disappear ? 0 : SlideSeconds,
        actTrigger = trigger,
    };

    private void ReadScenery(DialogPiece piece, MapNode entry)
    {
        if (entry["sound"] is { } sound)
        {
            piece.audioActions.Add(new AudioAction { audioID = Numbered(dialogue.audios, sound.As<SoundClip>()) });
        }

        if (entry["extra"] is { } extra)
        {
            // Unless act is set it is Appear, the first value of its enum; the same goes for the
            // background below.
            piece.extraActions.Add(extra is TextNode { Text: "none" }
                ? new ExtraAction { act = ExtraAction.ExtraAct.Disappear }
                : new ExtraAction
                {
                    extraID = Numbered(dialogue.extras, extra.As<Picture>()),
                    positionY = 70,
                    width = 300,
                    height = 300,
                });
        }

        if (entry["background"] is { } background)
        {
            piece.bgActions.Add(background is TextNode { Text: "none" }
                ? new BackgroundAction { act = BackgroundAction.BGAct.Disappear }
                : new BackgroundAction { bgID = Numbered(dialogue.backgrounds, background.As<Picture>()) });
        }
    }
}
