/*
 * Brings the game to a named screen by playing a list of written steps. Open loads the profile and
 * follows the route of that name, while the public Follow takes steps from the game's present
 * state. Each step goes through Take and is followed by one tick of the world, and steps that wait
 * run through PlayUntil, which ticks until its condition holds or time runs out.
 */
namespace Scuffle.Tools;

/// <summary>The ways to the game's screens, kept in tools/shots/screens: each is a list of steps from a fresh profile.</summary>
public static class NamedScreens
{
    /// <summary>
    /// In seconds, for each waiting step and not for the whole route. It binds "wait" too, so a
    /// wait of 40 ends in an error.
    /// </summary>
    private const float LongestWait = 30;

    /// <summary>
    /// Read once, on first use of the class. A screen's name must be unique across all the files,
    /// or building the dictionary throws.
    /// </summary>
    private static readonly Dictionary<string, Node> Routes = Directory
        .GetFiles(Path.Combine(ContentFiles.Folder, "..", "tools", "shots", "screens"), "*.yaml")
        .Order()
        .SelectMany(file => Yaml.Parse(File.ReadAllText(file), Path.GetFileName(file)).Map)
        .ToDictionary(entry => entry.Name, entry => entry.Value);

    public static IEnumerable<string> Names => Routes.Keys;

    /// <summary>
    /// The name must be one of Names, since the lookup throws on others.
    /// </summary>
    public static void Open(string name, GameSession session)
    {
        session.LoadProfile();
        Follow(Routes[name]);
    }

    /// <summary>Takes steps, written as in those files, from wherever the game is.</summary>
    public static void Follow(string steps) => Follow(Yaml.Parse(steps));

    private static void Follow(Node route)
    {
        foreach (var step in route.Items)
        {
            Take(step);
            World.Tick();
        }
    }

    private static void Take(Node step)
    {
        // Cuts at the first space only, so "click Big Button" has the target "Big Button". Text
        // that matches none of the pairs is read as a SceneEvent.
        switch (step.Text.Split(' ', 2))
        {
            case ["after", var other]:
                // Plays the other route's steps here, without loading the profile again.
                Follow(Routes.GetValueOrDefault(other) ?? throw step.Unknown("screen", other, Names));
                break;
            case ["scene", var scene]:
                SceneLoader.LoadNow(scene);
                break;
            case ["spawn", var prefab]:
                Content.Prefab(prefab).Copy();
                break;
            case ["show", var name]:
                // Canvases without such a child give null, which OfType drops, so the first real
                // match is shown.
                var hidden = World.FindComponents<Canvas>().Select(canvas => canvas.Owner.Child(name)).OfType<SceneObject>();
                (hidden.FirstOrDefault() ?? throw step.Problem($"no canvas has a child '{name}'")).SetActive(true);
                break;
            case ["click", var target]:
                // Tries the click once a frame until it succeeds, so the target need not be there
                // yet.
                PlayUntil(step, () => Pressables.Click(target));
                break;
            case ["until", var target]:
                PlayUntil(step, () => Pressables.Find(target) is not null);
                break;
            case ["key", var key]:
                Keyboard.Tap(step.Saying(key).As<Key>());
                // With the tick that Follow adds after the step, a key gets two frames before the
                // next step.
                World.Tick();
                break;
            case ["wait", var seconds]:
                var end = Clock.RealNow + step.Saying(seconds).As<float>();
                PlayUntil(step, () => Clock.RealNow >= end);
                break;
            default:
                step.As<SceneEvent>().Raise();
                break;
        }
    }

    private static void PlayUntil(Node step, Func<bool> done)
    {
        // The condition is checked before the first tick, so one that already holds costs no
        // frame.
        for (var end = Clock.RealNow + LongestWait; !done(); World.Tick())
        {
            if (Clock.RealNow > end)
            {
                var offered = string.Join(", ", Pressables.Now().Select(found => found.Target.Name));
                throw step.Problem($"'{step.Text}' never came about; pressable: {offered}");
            }
        }
    }
}
