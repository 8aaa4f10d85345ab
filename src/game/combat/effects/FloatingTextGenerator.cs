/*
 * Makes floating texts by copying the component on one prefab. CreateFloatingText writes the words
 * and applies a look by name, and Show also places the text and sets its lifetime.
 */
namespace Scuffle.Game.Combat;

/// <summary>Makes floating texts from their one template.</summary>
public static class FloatingTextGenerator
{
    private static FloatingText Template => Content.Prefab("FloatingText/FloatingValuePrefab").Get<FloatingText>()!;

    public static FloatingText GetRawFloatingText() => Template.Copy();

    public static FloatingText CreateFloatingText(string text, string colorSetName)
    {
        var floating = GetRawFloatingText();
        floating.SetText(text);
        // The empty trigger lets the set's own trigger decide, or animTriggerDefault when that is
        // empty too. A name with no set leaves the copy as the prefab had it.
        floating.SetTextSetup(colorSetName, "");
        return floating;
    }

    public static void Show(string text, string colorSetName, Vector3 position, float seconds)
    {
        var floating = CreateFloatingText(text, colorSetName);
        floating.Owner.Position = position;
        // Also marks the time as set, so that OnStart does not put defaultDestroyDelay in its
        // place.
        floating.SetDestroyTime(seconds);
    }
}
