namespace Scuffle.Game.UI;

/// <summary>A conversation in pieces, with the pictures and sounds that its stage directions refer to by number.</summary>
[AssetFolder("dialogues")]
public sealed class Dialogue : Asset, IChecked
{
    public List<Picture> sprites = [];
    public List<Picture> extras = [];
    public List<Picture> backgrounds = [];
    public List<SoundClip> audios = [];
    public List<DialogPiece> dialogPieces = [];
    public int actorCount;

    /// <summary>The short way to write one: who says what. The pieces and their directions are worked out from it.</summary>
    public Node? script;

    public void Check(Problems problems)
    {
        if (dialogPieces.Count == 0 || !dialogPieces.TrueForAll(IsInRange))
        {
            problems.Add("a dialogue needs pieces, whose directions name only its own actors, pictures and sounds");
        }
    }

    protected override void OnLoaded()
    {
        if (script is not null)
        {
            new DialogueScript(this).Read(script);
        }
    }

    private bool IsInRange(DialogPiece piece) =>
        piece.actorActions.TrueForAll(action => (uint)action.actorID < actorCount && (uint)action.spriteID < sprites.Count)
        && piece.extraActions.TrueForAll(
            action => action.act == ExtraAction.ExtraAct.Disappear || (uint)action.extraID < extras.Count)
        && piece.bgActions.TrueForAll(
            action => action.act == BackgroundAction.BGAct.Disappear || (uint)action.bgID < backgrounds.Count)
        && piece.audioActions.TrueForAll(action => (uint)action.audioID < audios.Count);
}

/// <summary>What one speaker says, in Portuguese and English, and what happens as the first line begins.</summary>
public sealed class DialogPiece
{
    public string speakerName = "";
    public string speakerNameEn = "";
    public List<ActorAction> actorActions = [];
    public List<ExtraAction> extraActions = [];
    public List<BackgroundAction> bgActions = [];
    public List<AudioAction> audioActions = [];
    public string dialogBoxAnimTrigger = "";

    /// <summary>Above zero, each line goes on by itself so many seconds after it is typed.</summary>
    public float delayToNextPiece;

    public List<string> lines = [];
    public List<string> lines_en = [];

    public string Speaker => Localisation.IsPortuguese ? speakerName : speakerNameEn;

    public List<string> Lines => Localisation.IsPortuguese ? lines : lines_en;
}
