namespace Scuffle.Tools;

/// <summary>Who plays one frame of a script.</summary>
public enum Turn
{
    Menu,
    Fight,
}

/// <summary>
/// Works the menus with the pointer. Each step is a sequence of frames that looks at the screen only as it is played.
/// </summary>
public static class MenuHand
{
    /// <summary>Long enough for a page to change behind its wipe.</summary>
    private const int FramesAfterAClick = 24;

    public static IEnumerable<Turn> InOrder(params IEnumerable<Turn>[] steps) => steps.SelectMany(step => step);

    public static IEnumerable<Turn> Until(Func<bool> condition)
    {
        while (!condition())
        {
            yield return Turn.Menu;
        }
    }

    /// <summary>Waits until something can be pressed, scrolls to it if need be, and clicks it.</summary>
    public static IEnumerable<Turn> Click(string name) => InOrder(Until(() => Pressables.Click(name)), Pause());

    public static IEnumerable<Turn> Click(Func<SceneObject?> find) =>
        InOrder(Until(() => Pressables.Now().Exists(offer => offer.Target == find() && Pressables.Click(offer))), Pause());

    /// <summary>Clicks the first of these that is on offer, if any is.</summary>
    public static IEnumerable<Turn> ClickAny(params string[] names)
    {
        Array.Exists(names, Pressables.Click);
        foreach (var turn in Pause())
        {
            yield return turn;
        }
    }

    /// <summary>Answers any message and backs out of any page, as far as the main screen's first.</summary>
    public static IEnumerable<Turn> GoHome()
    {
        while (Pressables.Find("ToMap") is null)
        {
            foreach (var turn in ClickAny("Button2", "GotIt", "Back"))
            {
                yield return turn;
            }
        }
    }

    private static IEnumerable<Turn> Pause() => Enumerable.Repeat(Turn.Menu, FramesAfterAClick);
}
