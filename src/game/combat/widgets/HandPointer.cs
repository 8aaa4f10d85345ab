/*
 * Repeats a fading pulse, with a sound at each start, from the end of a delay until it is
 * deactivated. The public methods only set the flag and the start time; the frame step does the
 * rest.
 */
namespace Scuffle.Game.Combat;

/// <summary>The pulsing hand that points the player onwards.</summary>
public sealed class HandPointer : Component
{
    public Image sprite = null!;
    /// <summary>Pulses per second.</summary>
    public float speed = 0.8f;
    public float delayBeforeStart = 1;
    [NamesSound] public string sfx = "";
    /// <summary>The opacity over one pulse.</summary>
    public Curve alphaCurve = null!;
    public bool HandActive;

    /// <summary>
    /// What is left of the pulse, from 1 down to 0; at a speed of 0.8 that takes 1.25 seconds.
    /// </summary>
    private float t;
    private float startTime;

    protected override void OnCreate() => sprite.Enabled = false;

    protected override void OnFrame()
    {
        var due = Clock.Now > startTime;
        sprite.Enabled = t > 0 && due;
        if (sprite.Enabled)
        {
            t -= Clock.Delta * speed;
            // The curve wants the elapsed part, so 0.75 left reads it at 0.25.
            sprite.colour = Colour.White.WithAlpha(alphaCurve.Evaluate(1 - t));
        }
        if (HandActive && t <= 0 && due)
        {
            t = 1;
            GlobalAudioPlayer.PlaySFX(sfx);
        }
    }

    public void ActivateHandPointer() => ActivateHandPointer(delayBeforeStart);

    public void ActivateHandPointer(float delay)
    {
        HandActive = true;
        // Activating again during a pulse hides the hand and holds the pulse until the new delay
        // is over.
        startTime = Clock.Now + delay;
    }

    /// <summary>The running pulse still finishes.</summary>
    public void DeActivateHandPointer() => HandActive = false;
}
