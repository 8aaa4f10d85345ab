namespace Scuffle.Game.UI;

/// <summary>Inert: panels are slid by animators. It remains so that content which lists it still loads.</summary>
public sealed class PanelAnimation : Component;
