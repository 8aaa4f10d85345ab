namespace Scuffle.Game.Combat;

/// <summary>Makes floating texts from their one template.</summary>
public static class FloatingTextGenerator
{
    /// <summary>The room that one text needs, and the seconds until it has risen out of the next one's way.</summary>
    private const float Width = 0.8f, Height = 0.4f, SecondsInPlace = 0.12f;

    private static List<(Vector3 Place, float Until)> taken = [];

    private static FloatingText Template => Content.Prefab("FloatingText/FloatingValuePrefab").Get<FloatingText>()!;

    public static FloatingText GetRawFloatingText() => Template.Copy();

    public static FloatingText CreateFloatingText(string text, string colorSetName)
    {
        var floating = GetRawFloatingText();
        floating.SetText(text);
        floating.SetTextSetup(colorSetName, "");
        return floating;
    }

    public static void Show(string text, string colorSetName, Vector3 position, float seconds)
    {
        var floating = CreateFloatingText(text, colorSetName);
        floating.Owner.Position = FreePlaceOver(position);
        floating.SetDestroyTime(seconds);
    }

    /// <summary>Texts of one moment stand in a column, where they would otherwise print over each other.</summary>
    private static Vector3 FreePlaceOver(Vector3 position)
    {
        taken.RemoveAll(static text => text.Until <= Clock.Now);
        taken.Sort(static (a, b) => a.Place.Y.CompareTo(b.Place.Y));
        foreach (var (place, _) in taken)
        {
            if (MathF.Abs(place.X - position.X) < Width && MathF.Abs(place.Y - position.Y) < Height)
            {
                position.Y = place.Y + Height;
            }
        }

        taken.Add((position, Clock.Now + SecondsInPlace));
        return position;
    }
}
