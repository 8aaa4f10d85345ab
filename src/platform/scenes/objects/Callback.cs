namespace Scuffle.Platform.Scenes;

/// <summary>The callbacks of a <see cref="Component"/>, each named as its method is.</summary>
[Flags]
internal enum Callback
{
    OnCreate = 1 << 0,
    OnEnable = 1 << 1,
    OnStart = 1 << 2,
    OnPhysicsStep = 1 << 3,
    OnFrame = 1 << 4,
    OnAnimate = 1 << 5,
    OnLateFrame = 1 << 6,
    OnDisable = 1 << 7,
    OnDestroy = 1 << 8,
    OnTriggerEnter = 1 << 9,
    OnTriggerStay = 1 << 10,
    OnTriggerExit = 1 << 11,
    OnCollisionEnter = 1 << 12,
}
