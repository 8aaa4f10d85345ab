namespace Scuffle.Desktop;

/// <summary>What is being drawn, in what light, and onto what.</summary>
/// <param name="Cutout">Whether the target's alpha says what is covered. Otherwise it says what glows.</param>
internal readonly record struct Setting(DrawList List, Atmosphere Air, Surface Target, bool Cutout = false, bool IsStill = false);
