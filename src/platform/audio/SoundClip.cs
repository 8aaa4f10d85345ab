namespace Scuffle.Platform.Audio;

/// <summary>
/// A sound, as the recipe it is synthesised from. Its length is known without making it, so a silent game pays nothing.
/// </summary>
[AssetFolder("sounds")]
public class SoundClip : Asset, IChecked
{
    private const float RoomTailSeconds = 0.7f;

    public List<SoundLayer> layers = [];

    /// <summary>Multiplies every layer's pitch and filters, for a bigger or smaller version of another sound.</summary>
    public float pitch = 1f;

    /// <summary>The peak that the finished sound is scaled to.</summary>
    public float level = 0.7f;

    /// <summary>How much reverberation is mixed in, 0..1.</summary>
    public float room;

    /// <summary>Made to be repeated: its end is blended into its start.</summary>
    public bool loops;

    private Job<StoredSound>? synthesis;

    public virtual float Seconds => DrySeconds + (loops ? -Recording.LoopBlendSeconds : room > 0f ? RoomTailSeconds : 0f);

    /// <summary>The samples, or null while they are still being made in the background.</summary>
    internal virtual StoredSound? Ready => Synthesis.Result;

    internal Job<StoredSound> Synthesis => synthesis ??= new(() => new StoredSound(Render()));

    private float DrySeconds => layers.Count == 0 ? 0f : layers.Max(layer => layer.End(0f));

    public virtual Recording Render()
    {
        var samples = new float[Recording.FramesIn(MathF.Max(Seconds, DrySeconds))];
        layers.ForEach(layer => layer.AddTo(samples, pitch, filterScale: pitch, heldSeconds: 0f));
        if (room > 0f)
        {
            Reverb.Apply(samples, room);
        }

        var dry = new Recording(samples, Channels: 1);
        return (loops ? dry.Looped() : dry).ScaledTo(level);
    }

    public virtual void Check(Problems problems)
    {
        if (Seconds <= 0f)
        {
            problems.Add("a sound needs a layer with a length");
        }
    }
}
