namespace Scuffle.Game.Online;

/// <summary>Marks the object of an earlier sign-in screen; it does nothing.</summary>
public sealed class LogIn : Component;
