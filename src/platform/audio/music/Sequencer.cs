namespace Scuffle.Platform.Audio;

/// <summary>
/// Plays a song into samples. What rings on past the end sounds at the start, so the loop has no seam. It is mixed a
/// little at a time, twice over, so that the whole song is never held at full precision: once to find its loudest moment,
/// once to write it out at its level.
/// </summary>
internal sealed class Sequencer
{
    private const float LowestC = 16.3516f;
    private const int EchoSteps = 3;
    private const int BlockSamples = 8192;

    /// <summary>How hard the mix is driven into the gentle saturation that glues it.</summary>
    private const float Drive = 1.4f;

    private readonly Song song;
    private readonly int length;
    private readonly Dictionary<(Instrument, int Semitone, int Length), float[]> playedNotes = [];
    private readonly List<Hit> strikes = [];

    public Sequencer(Song song)
    {
        (this.song, length) = (song, Recording.FramesIn(song.Seconds) * 2);
        Score();
    }

    public Recording Perform()
    {
        var samples = new float[length];
        Mix((at, block) => block.CopyTo(samples.AsSpan(at)));
        return new Recording(samples, Channels: 2);
    }

    public StoredSound Store()
    {
        var samples = new short[length];
        Mix((at, block) => StoredSound.Pack(block, samples.AsSpan(at)));
        return new StoredSound(samples, channels: 2);
    }

    // Gentle saturation rounds off the moments where every track strikes at once, so the rest can be louder.
    private static float Saturated(float sample) => sample * (27f + sample * sample) / (27f + 9f * sample * sample);

    private void Score()
    {
        var firstStep = 0;
        foreach (var section in song.order.Select(name => song.sections[name]))
        {
            foreach (var (track, pattern) in section.play)
            {
                foreach (var note in pattern.Notes(section.bars * Song.StepsPerBar))
                {
                    Play(song.tracks[track], note, section, firstStep);
                }
            }

            firstStep += section.bars * Song.StepsPerBar;
        }
    }

    private void Play(Song.Track track, NotePattern.Note note, Song.Section section, int firstStep)
    {
        var root = track.isMelody ? 0 : section.chords[note.Step / Song.StepsPerBar % section.chords.Length] - 1;

        // The upper chords are voiced below the key note, which keeps the accompaniment in one register.
        var degree = note.Degree + root;
        var semitone = song.key + song.scale[degree % 7] + 12 * (track.octave + degree / 7 - (root > 3 ? 1 : 0));
        var key = track.instrument.isDrum ? (track.instrument, 0, 1) : (track.instrument, semitone, note.Length);
        if (!playedNotes.TryGetValue(key, out var sound))
        {
            var pitch = LowestC * MathF.Pow(2f, semitone / 12f);
            sound = playedNotes[key] = track.instrument.Play(pitch, (note.Length - 0.2f) * song.StepSeconds);
        }

        var step = firstStep + note.Step + note.Step % 2 * song.swing;
        var gain = track.gain * note.Strength;
        Strike(sound, step, gain, track.pan);
        if (track.echo > 0f)
        {
            Strike(sound, step + EchoSteps, gain * track.echo, -0.7f);
            Strike(sound, step + 2 * EchoSteps, gain * track.echo * track.echo, 0.7f);
        }
    }

    private void Strike(float[] sound, float step, float gain, float pan)
    {
        var at = Recording.FramesIn(step * song.StepSeconds) * 2 % length;
        strikes.Add(new Hit(sound, at, gain * MathF.Min(1f, 1f - pan), gain * MathF.Min(1f, 1f + pan)));
    }

    /// <summary>Hands over the finished song block by block, the loudest moment at the song's level.</summary>
    private void Mix(Action<int, ReadOnlySpan<float>> write)
    {
        var block = new float[BlockSamples];
        var peak = 1e-6f;
        for (var from = 0; from < length; from += block.Length)
        {
            foreach (var sample in Fill(block, from))
            {
                peak = MathF.Max(peak, MathF.Abs(sample));
            }
        }

        // The saturation only ever bends towards zero, so the loudest sample stays the loudest.
        var (drive, gain) = (Drive / peak, song.level / Saturated(Drive));
        for (var from = 0; from < length; from += block.Length)
        {
            var samples = Fill(block, from);
            foreach (ref var sample in samples)
            {
                sample = Saturated(sample * drive) * gain;
            }

            write(from, samples);
        }
    }

    private Span<float> Fill(float[] block, int from)
    {
        var samples = block.AsSpan(0, Math.Min(block.Length, length - from));
        samples.Clear();
        foreach (var (sound, at, left, right) in strikes)
        {
            // A sound that runs past the end goes on from the start, as many times round as it takes.
            for (var turn = 0; from + turn * length < at + sound.Length * 2; turn++)
            {
                var offset = from + turn * length;
                var (first, last) = (Math.Max(offset, at), Math.Min(offset + samples.Length, at + sound.Length * 2));
                for (var i = first; i < last; i += 2)
                {
                    var sample = sound[(i - at) / 2];
                    samples[i - offset] += sample * left;
                    samples[i - offset + 1] += sample * right;
                }
            }
        }

        return samples;
    }

    private readonly record struct Hit(float[] Sound, int At, float Left, float Right);
}
