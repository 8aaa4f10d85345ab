namespace Scuffle.Game.Stage;

/// <summary>
/// Rumbles the ground now and then, with the <see cref="ForceCameraShake"/> and the sound source on its object.
/// </summary>
public sealed class ShakeStage5 : Component
{
    /// <summary>The most seconds between two rumbles.</summary>
    public float Time;
    public List<SoundClip> effects = [];

    protected override void OnStart()
    {
        Run(Rumble());
        CallLater(nameof(PlayAudioClips), 0.5f);
    }

    /// <summary>Each clip replaces the one before, so the last is the one heard.</summary>
    public void PlayAudioClips()
    {
        if (Get<SoundSource>() is { } source && effects is [.., var last])
        {
            source.clip = last;
            source.Play();
        }
    }

    private IEnumerable<Wait> Rumble()
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Range(4f, Dice.Range(6f, Time)));
            Get<ForceCameraShake>()?.StartShake();
            PlayAudioClips();
        }
    }
}
