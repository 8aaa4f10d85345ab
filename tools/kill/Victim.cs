/*
 * Plays one game in a process of its own and writes what the player holds to standard output, as
 * JSON lines that KillCommand reads to decide when to kill and what must survive. Live ticks a
 * playthrough, Steer moves a lazy script of clicks or fighting on by one turn a call, and
 * SayWhatChanged reports whenever the backend pumps. The phase is shared: the script and
 * SayWhatChanged both set it, and every report carries it.
 */
using System.CommandLine;
using System.Text.Json;
using static Scuffle.Tools.MenuHand;

namespace Scuffle.Tools;

/// <summary>What the victim of ./dev kill is busy with.</summary>
public enum Phase
{
    Launch,
    Shopping,
    Fight,
    Results,
}

/// <summary>One line of the victim's output.</summary>
/// <param name="Changed">What the player holds, when that is about to be stored; null once it should have been.</param>
public sealed record VictimReport(Phase Phase, Holdings? Changed);

/// <summary>The process that ./dev kill kills: it launches the game, shops or fights, and says what the player holds.</summary>
public sealed class Victim(Phase goal, int seed) : Outing
{
    public const string CommandName = "victim";

    private const string Arena = "Stage1-3";
    /// <summary>
    /// Twenty minutes of game time, counted in frames, so that a victim nobody kills still ends.
    /// </summary>
    private const int MostFrames = 20 * 60 * Clock.FramesPerSecond;

    private static readonly string[] Wares = ["Head", "Feet", "Torso", "Chip", "Core"];

    private readonly Random whim = new(seed);
    private IEnumerator<Turn> script = null!;
    private Phase phase;
    private Holdings? held;
    private VictimReport? said;

    public static Command Create()
    {
        var goal = new Argument<Phase>("phase");
        var command = ToolRun.NewCommand(CommandName, "Plays until ./dev kill kills it.");
        command.Hidden = true;
        command.Add(goal);
        command.SetAction(given =>
        {
            using var run = new ToolRun(given);
            new Victim(given.GetValue(goal), given.GetValue(ToolRun.Seed)).Live(run);
            // Live comes back only when no kill came in time, so returning at all counts as
            // failure.
            return 1;
        });
        return command;
    }

    public override void Begin(GameSession session, PlayOptions options)
    {
        session.Launch();
        // Only Shopping goes to the shop; the other goals all fight. Shop and Fight are iterators,
        // so nothing in their bodies runs before the script has started the game and gone home.
        script = InOrder(Click("Start"), GoHome(), goal == Phase.Shopping ? Shop() : Fight()).GetEnumerator();
    }

    public override void Steer(Bot bot)
    {
        if (script.MoveNext() && script.Current == Turn.Fight)
        {
            bot.Act();
        }
    }

    /// <summary>
    /// It never gives a verdict: the end is left to the kill, the frame limit or an error.
    /// </summary>
    public override Outcome Judge() => Outcome.Playing;

    private void Live(ToolRun run)
    {
        // Spoken before the first tick, while the phase is still Launch, the enum's zero value.
        // This line alone is enough for a Launch kill to start its random wait.
        Say(null);
        var play = new Playthrough(this, run.Session, new PlayOptions(seed, Assist: true));
        Backend.Pumping += SayWhatChanged;
        while (play.Outcome == Outcome.Playing && Clock.Frame < MostFrames && run.Errors == 0)
        {
            play.Tick();
            // True after a tick that reported a change or moved the phase. The report without
            // holdings then tells the killer that the frame is over: after (Shopping, holdings)
            // comes (Shopping, null), and from there on a lost change counts as an error.
            if (said != new VictimReport(phase, null))
            {
                Say(null);
            }
        }
    }

    private void SayWhatChanged()
    {
        // Looked up before the report, so that a change made by the results screen is already
        // labelled Results.
        phase = ResultsAreShown ? Phase.Results : phase;
        // Holdings compare by value, so a pump that alters nothing stays silent. As held starts as
        // null, the first loaded profile is always reported.
        if (PlayerProfile.loaded && Holdings.Now() is var now && now != held)
        {
            Say(held = now);
        }
    }

    /// <summary>
    /// Each report must stay on one line, because the reader drops a line whose braces do not
    /// balance as cut short by the kill.
    /// </summary>
    private void Say(Holdings? changed) => Console.WriteLine(JsonSerializer.Serialize(said = new VictimReport(phase, changed)));

    private IEnumerable<Turn> Shop()
    {
        // Pocket money: what is tried here is the saving, not the earning.
        PlayerProfile.AddMoney();
        PlayerProfile.AddMoney();
        phase = Phase.Shopping;
        while (true)
        {
            var ware = Wares[whim.Next(Wares.Length)];
            var buying = InOrder(
                ClickAny("Shop"), ClickAny("GotIt"), ClickAny($"Rail/{ware}"), ClickOneOf(IsInShop), ClickAny("Act"),
                ClickAny("Act"), ClickOneOf(target => target.Get<ChipSlot>() != null), GoHome());
            // A locker category may carry the shop's name or the same with an s, as in Rail/Chips,
            // so both are offered.
            var selling = InOrder(
                ClickAny("Locker"), ClickAny("GotIt"), ClickAny($"Rail/{ware}", $"Rail/{ware}s"),
                ClickOneOf(target => target.Name == "Sell"), ClickAny("Button1"), GoHome());
            foreach (var turn in whim.Next(2) == 0 ? buying : selling)
            {
                yield return turn;
            }
        }

        static bool IsInShop(SceneObject target) => target.Get<ShopItemSkin>() != null || target.Get<ShopItemChip>() != null;
    }

    private IEnumerable<Turn> ClickOneOf(Func<SceneObject, bool> wanted)
    {
        // The count protects the draw: Next(0) gives 0, which would index an empty list. When
        // nothing fits, nothing is clicked and the script simply moves on.
        if (Pressables.Now().FindAll(offer => wanted(offer.Target)) is { Count: > 0 } offers)
        {
            Pressables.Click(offers[whim.Next(offers.Count)]);
        }

        foreach (var turn in ClickAny())
        {
            yield return turn;
        }
    }

    private IEnumerable<Turn> Fight()
    {
        MissionManager.Begin("StoryStage1", difficulty: 1, Arena);
        // SayWhatChanged sets Results between two turns. The test comes before the assignment
        // below, which would otherwise turn the phase back to Fight.
        while (phase != Phase.Results)
        {
            phase = Bot.Fighter is null ? phase : Phase.Fight;
            yield return Turn.Fight;
        }

        while (true)
        {
            foreach (var turn in ClickAny("Open", "Collect", "Continue"))
            {
                yield return turn;
            }
        }
    }
}
