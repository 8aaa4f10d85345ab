namespace Scuffle.Tests.UI;

/// <summary>Plays the real main screen with the pointer, on a new profile that a test may first change.</summary>
public abstract class MainScreenTest : GameTest
{
    protected MainScreenTest() => Session.LoadProfile();

    protected static StoreManager Hub => StoreManager.instance!;

    protected static CharacterSettings Player => PlayerProfile.player;

    /// <summary>What the pop-up says, if it is open.</summary>
    protected static string? Message => Hub.popup.IsOpen ? Hub.popup.message.Text : null;

    /// <summary>Comes to the main screen as from a stage, past the title and the shop's lesson.</summary>
    protected static void Arrive(params string[] thenClick)
    {
        MainScreenController.viewdIntro = PlayerProfile.viewedTutorial = true;
        SceneLoader.LoadNow("ParagonMainScreen");
        Play(0.8f);
        Click(thenClick);
    }

    protected static void Click(params string[] names)
    {
        foreach (var name in names)
        {
            PlayUntil(() => Pressables.Click(name), 3, $"a click on {name}");
            Play(0.4f);
        }
    }

    protected static void Click(SceneObject target)
    {
        PlayUntil(() => Pressables.Now().Exists(found => found.Target == target && Pressables.Click(found)), 3, target.Path);
        Play(0.4f);
    }

    protected static void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Keyboard.Tap(key);
            Play(0.4f);
        }
    }

    protected static void AssertMessage(string phrase)
    {
        Assert.Equal(Localisation.Translate(phrase), Message);
        Click("Button2");
    }

    protected static Chip Own(string type = Chip.ChipType, ChipsEffect[]? effects = null)
    {
        var chip = new Chip(Item.Rarity.Rare, type, maxPoints: true);
        chip.effects = effects ?? chip.effects;
        Player.AddChip(chip);
        return chip;
    }

    protected static SceneObject EntryOf(Chip chip, string button = "Use") =>
        Hub.ownedChips.Find(entry => entry.chip!.id == chip.id)!.Owner.Child(button)!;

    protected static void ClearStory(int stages)
    {
        for (var stage = 1; stage <= stages; stage++)
        {
            Player.RegisterMissionComplete(40000, "A", $"StoryStage{stage}", "");
        }
    }
}
