/*
 * Plays the stages in order through the menus, as one lazy script of turns that Steer advances by
 * one step a call. Each stage goes home, improves the chip board, starts from the map and is then
 * fought until the main screen returns. The outcome field ties it together: PlayThrough sets it on
 * failure, which stops further stages and makes Finish leave it alone, and Judge hands it to the
 * caller.
 */
using static Scuffle.Tools.MenuHand;

namespace Scuffle.Tools;

/// <summary>
/// The whole game from first launch, through its real menus: the tutorial, then every story stage, shopping in between.
/// </summary>
public sealed class Campaign : Outing
{
    public const string Name = "campaign";

    private const int TriesPerStage = 3;

    /// <summary>What moves a results screen on, in order of preference.</summary>
    private static readonly string[] ResultButtons = ["Open", "Collect", "Ending", "Continue"];

    private IEnumerator<Turn> script = null!;
    private Outcome outcome = Outcome.Playing;

    private static IEnumerable<MissionData> Stages =>
        Content.Load<MissionSettings>("Tutorials").missions.Concat(Content.Load<StoryMissionSettings>("Story").storyMissions);

    private static bool IsOnMainScreen => StoreManager.instance.Exists();

    public static Campaign? For(string target) => target == Name ? new Campaign() : null;

    public override void Begin(GameSession session, PlayOptions options)
    {
        session.Launch();
        script = PlayEverything().GetEnumerator();
    }

    public override void Steer(Bot bot)
    {
        // Every turn but Fight belongs to the menus, so the bot rests then, as it does once the
        // script has run out.
        if (script.MoveNext() && script.Current == Turn.Fight)
        {
            bot.Act();
        }
        else
        {
            bot.Rest();
        }
    }

    public override Outcome Judge() => outcome;

    /// <summary>
    /// TakeWhile is lazy: it tests the outcome just before each stage, after the one before has
    /// been played, so a loss ends the campaign there.
    /// </summary>
    private IEnumerable<Turn> PlayEverything() =>
        InOrder(Click("Start"), Stages.TakeWhile(_ => outcome == Outcome.Playing).SelectMany(PrepareAndPlay), Finish());

    private IEnumerable<Turn> PrepareAndPlay(MissionData stage) =>
        InOrder(GoHome(), ChipShopper.ImproveBoard(), Start(stage), PlayThrough(stage));

    /// <summary>
    /// The pin is looked up by a delegate, when its click is due, since the map must be open first.
    /// The closing wait matters: PlayThrough takes the main screen as the end of a stage and would
    /// stop at once.
    /// </summary>
    private static IEnumerable<Turn> Start(MissionData stage) => InOrder(
        Click("ToMap"),
        Click(MissionData.IsStory(stage.id) ? "StoryMode" : "TutorialMode"),
        Click(() => MissionManager.instance!.stages.Find(pin => pin.Data?.id == stage.id)?.Owner),
        Click("Fight"),
        Until(() => !IsOnMainScreen));

    private IEnumerable<Turn> PlayThrough(MissionData stage)
    {
        var (startedAt, livesBefore, tries, rank) = (Play.GameSeconds, Play.LivesLost, 1, "-");
        while (!IsOnMainScreen && outcome == Outcome.Playing)
        {
            IEnumerable<Turn> turns = [Turn.Fight];
            // Tries start at 1, so the first two times the game is over lead to Again and the
            // third loses the campaign.
            if (GameIsOver && tries == TriesPerStage)
            {
                outcome = Outcome.Lost;
            }
            else if (GameIsOver)
            {
                tries++;
                // Waiting for the game-over state to pass keeps one defeat from being counted as
                // several tries.
                turns = InOrder(Click("Again"), Until(() => !GameIsOver));
            }
            else if (ResultsAreShown)
            {
                rank = $"{ScoreManager.rank}";
                turns = ClickAny(ResultButtons);
            }

            foreach (var turn in turns)
            {
                yield return turn;
            }
        }

        // Results that log the clear under another id would leave the next stage locked.
        if (IsOnMainScreen && PlayerProfile.player.GetStoryModeProgress() < MissionData.StoryNumber(stage.id))
        {
            outcome = Outcome.Stuck;
        }

        // Playing means cleared here, because only Finish sets Cleared, after the last stage.
        var verdict = outcome switch { Outcome.Playing => "cleared", Outcome.Lost => "lost", _ => "unlogged" };
        var time = TimeSpan.FromSeconds(Play.GameSeconds - startedAt);
        Console.WriteLine($@"{stage.id,-15} {verdict,-8} {time:mm\:ss}  tries {tries}  "
            + $"lives lost {Play.LivesLost - livesBefore}  rank {rank}  chips {PlayerProfile.player.equippedChips.Count}  "
            + $"vudozu {PlayerProfile.VudozuAmount}");
    }

    private IEnumerable<Turn> Finish()
    {
        // Without this, a loss or an unlogged clear would be overwritten with Cleared below.
        if (outcome != Outcome.Playing)
        {
            yield break;
        }

        foreach (var turn in GoHome())
        {
            yield return turn;
        }

        outcome = Outcome.Cleared;
    }
}
