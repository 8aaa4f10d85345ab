namespace Scuffle.Platform.Audio;

/// <summary>How one note of a song sounds.</summary>
[AssetFolder("instruments")]
public sealed class Instrument : Asset
{
    public List<SoundLayer> layers = [];

    /// <summary>A drum ignores the note: its layers' pitches are in hertz.</summary>
    public bool isDrum;

    public float room;

    internal float[] Play(float frequency, float seconds)
    {
        var samples = new float[Recording.FramesIn(layers.Max(layer => layer.End(seconds)) + (room > 0f ? 0.6f : 0f))];
        layers.ForEach(layer => layer.AddTo(samples, isDrum ? 1f : frequency, filterScale: 1f, seconds));
        if (room > 0f)
        {
            Reverb.Apply(samples, room);
        }

        return samples;
    }
}
