namespace Scuffle.Game.UI;

/// <summary>Small changes to texts that the screens show.</summary>
public static class StringExtension
{
    public static string TextColor(string text, string color) => $"<color={color}>{text}</color>";

    public static string? FirstCharToUpper(string? s) => string.IsNullOrEmpty(s) ? s : char.ToUpperInvariant(s[0]) + s[1..];
}
