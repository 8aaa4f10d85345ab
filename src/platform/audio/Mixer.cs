using System.Runtime.InteropServices;

namespace Scuffle.Platform.Audio;

public enum SoundGroup
{
    Effects,
    Music,
    Interface,
}

/// <summary>
/// Adds up everything that plays into one stereo stream, which never clips. With nobody listening it does no work.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    private const int MostVoices = 48;
    private const float Ceiling = 0.95f;
    private const float LimiterRecovery = 0.0002f;

    private static readonly Lock Gate = new();

    private static List<Voice> voices = [];
    private static float[] groupVolumes = [1f, 0.75f, 0.8f];
    private static float limiterGain = 1f;

    /// <summary>The listener's volume, 0..1.</summary>
    public static float Volume { get; set; } = 1f;

    /// <summary>Set by a host that has somewhere to send the mix.</summary>
    public static bool IsHeard { get; set; }

    /// <summary>Set when recording, where a late song would be worse than a slow frame.</summary>
    public static bool WaitsForSongs { get; set; }

    public static float VolumeOf(SoundGroup group) => groupVolumes[(int)group];

    /// <summary>
    /// Plays a sound that belongs to no object, such as a button's, and lets it finish whatever the scene does.
    /// </summary>
    public static void Play(SoundClip? clip)
    {
        if (clip != null)
        {
            Start(clip, null, gain: 1f, fromSeconds: 0f, isOneShot: true);
        }
    }

    /// <summary>Fills a buffer of alternating left and right samples. It may be called from the device's own thread.</summary>
    public static void Mix(Span<float> samples)
    {
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        frames.Clear();
        lock (Gate)
        {
            foreach (var voice in voices)
            {
                voice.AddTo(frames);
            }

            voices.RemoveAll(static voice => voice.IsFinished);
        }

        foreach (ref var frame in frames)
        {
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            limiterGain = MathF.Min(limiterGain + (1f - limiterGain) * LimiterRecovery, Ceiling / MathF.Max(peak, 1e-6f));
            frame *= limiterGain;
        }
    }

    internal static Voice? Start(SoundClip clip, SoundSource? source, float gain, float fromSeconds, bool isOneShot)
    {
        if (!IsHeard || (isOneShot && voices.Count >= MostVoices))
        {
            return null;
        }

        // It stays silent until the frame ends, by when the caller has set its source's volume.
        var voice = new Voice(clip, source, gain, fromSeconds, isOneShot);
        lock (Gate)
        {
            voices.Add(voice);
        }

        return voice;
    }

    internal static void Silence(SoundSource source)
    {
        lock (Gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Source == source)
                {
                    voice.FadeOut();
                }
            }
        }
    }

    /// <summary>Once a frame: every voice takes its source's volume, pitch and place.</summary>
    internal static void FollowSources()
    {
        lock (Gate)
        {
            foreach (var voice in voices)
            {
                voice.Follow(Camera.Main?.Position ?? Vector3.Zero);
            }
        }
    }
}
