/*
 * Runs one endless routine that shows notices in turn. Announce takes a storage problem before a
 * queued achievement, fills the labels and waits until Show has slid the panel in and out again.
 * Achievement codes arrive through the Unlocked event and wait in a queue meanwhile. Check looks
 * for the title phrases in advance, under the same keys that FillAchievement uses.
 */
namespace Scuffle.Game.Online;

/// <summary>Slides in over any scene to announce an unlocked achievement or trouble with the saved data, one at a time.</summary>
public sealed class NoticeBanner : Component, IChecked
{
    public Rect panel = null!;
    public Label kind = null!;
    public Label title = null!;
    public Label text = null!;
    public Image badge = null!;
    public SceneObject trophy = null!;
    public SceneObject warning = null!;
    public Colour troubleColour;
    public SoundClip? fanfare;

    // In real seconds, so that a notice passes while the game is paused too.
    public float slideSeconds = 0.25f;
    public float achievementSeconds = 3.5f;
    public float troubleSeconds = 9;

    /// <summary>How far the panel moves up to be out of sight.</summary>
    public float travel = 200;

    private readonly Queue<string> unlocked = new();
    private Colour achievementColour;

    public bool IsShowing => panel.Owner.Active;

    public void Check(Problems problems)
    {
        foreach (var info in AchievementReporter.CodeList.Values.Where(info => !Localisation.Has(TitleOf(info.codeAndroid))))
        {
            problems.Add($"there is no phrase '{TitleOf(info.codeAndroid)}'");
        }
    }

    protected override void OnStart()
    {
        // Read before the routine starts, because Fill overwrites the badge's colour and this is
        // the only record of the one set in the scene.
        achievementColour = badge.colour;
        Backend.Games.Unlocked += unlocked.Enqueue;
        Run(Announce());
    }

    private static string TitleOf(string code) => $"Achievement/{code}";

    /// <summary>The tiers of a counter share one text, which takes their target.</summary>
    private static string TextOf(AchievementReporter.AchievementInfo info) => info.totalCount > 0
        ? Localisation.Format($"Achievement/{info.counter}", info.totalCount)
        : Localisation.Translate($"{TitleOf(info.codeAndroid)}/text");

    private IEnumerable<Wait> Announce()
    {
        while (true)
        {
            if (DataFolder.TryTakeProblem(out var problem))
            {
                Fill(trouble: true, $"Storage/{problem}", Localisation.Translate($"Storage/{problem}/text"));
                // Waiting for Show to end keeps two runs from moving the same panel; the second
                // would take a shifted offset for home.
                yield return Wait.For(Run(Show(troubleSeconds)));
            }
            else if (unlocked.TryDequeue(out var code))
            {
                FillAchievement(code);
                yield return Wait.For(Run(Show(achievementSeconds)));
            }

            yield return Wait.Frame;
        }
    }

    private void FillAchievement(string code)
    {
        // First throws for a code without a row in CodeList, so the service has to announce the
        // table's codeAndroid values.
        Fill(trouble: false, TitleOf(code), TextOf(AchievementReporter.CodeList.Values.First(info => info.codeAndroid == code)));
        Mixer.Play(fanfare);
    }

    private void Fill(bool trouble, string titlePhrase, string body)
    {
        kind.Phrase = trouble ? "SavedData" : "AchievementUnlocked";
        kind.colour = badge.colour = trouble ? troubleColour : achievementColour;
        title.Phrase = titlePhrase;
        text.Text = body;
        trophy.SetActive(!trouble);
        warning.SetActive(trouble);
    }

    private IEnumerable<Wait> Show(float seconds)
    {
        var home = panel.Offset;
        panel.Owner.SetActive(true);
        for (var time = 0f; time < seconds; time += Clock.RealDelta)
        {
            // Time is measured from the nearer end, so one formula serves both slides. With the
            // default values, 0.125 seconds after the start or before the end, away is 0.5 and the
            // panel stands 200 × 0.25 = 50 off; in between it rests at home.
            var away = 1 - Maths.Clamp01(Math.Min(time, seconds - time) / slideSeconds);
            panel.Offset = home + new Vector2(0, travel * away * away);
            yield return Wait.Frame;
        }

        // The slide ends with the panel nearly a full travel away, and the next Show reads its
        // offset as home, so it must be put back.
        panel.Offset = home;
        panel.Owner.SetActive(false);
    }
}
