namespace Scuffle.Platform.Audio;

/// <summary>Plays one clip at a time, and any number of one-shots over it. It runs on real time, heard or not.</summary>
public sealed class SoundSource : Component
{
    public SoundClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playOnEnable;
    public SoundGroup group;

    /// <summary>0 sounds the same everywhere; 1 pans and fades with its place before the camera.</summary>
    public float spatialBlend;

    /// <summary>Within this distance it is at full volume.</summary>
    public float minDistance = 1f;

    [NotCopied]
    private Voice? voice;
    [NotCopied]
    private SoundClip? started;
    [NotCopied]
    private float oneShotsEnd;
    private float startedAt;
    private float startOffset;

    public bool IsPlaying => IsClipPlaying || Clock.RealNow < oneShotsEnd;

    /// <summary>Seconds into the clip. Set while stopped, it is where the next play begins.</summary>
    public float Time
    {
        get => IsClipPlaying ? Elapsed % started!.Seconds : startOffset;
        set
        {
            var wasPlaying = IsClipPlaying;
            startOffset = MathF.Max(0f, value);
            if (wasPlaying)
            {
                Play();
            }
        }
    }

    private bool IsClipPlaying => started != null && (loop || Elapsed < started.Seconds);

    private float Elapsed => startOffset + (Clock.RealNow - startedAt) * pitch;

    /// <summary>Starts <see cref="clip"/> afresh.</summary>
    public void Play()
    {
        voice?.FadeOut();
        (started, startedAt) = (IsRunning ? clip : null, Clock.RealNow);
        voice = started == null ? null : Mixer.Start(started, this, gain: 1f, startOffset, isOneShot: false);
    }

    /// <summary>Plays a sound over whatever is playing. It goes on following this source's volume.</summary>
    public void PlayOnce(SoundClip? sound, float volumeScale = 1f)
    {
        if (sound != null && IsRunning)
        {
            oneShotsEnd = MathF.Max(oneShotsEnd, Clock.RealNow + sound.Seconds / pitch);
            Mixer.Start(sound, this, volumeScale, fromSeconds: 0f, isOneShot: true);
        }
    }

    /// <summary>Silences the clip and the one-shots.</summary>
    public void Stop()
    {
        Mixer.Silence(this);
        (started, voice, startOffset, oneShotsEnd) = (null, null, 0f, 0f);
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();
}
