namespace Scuffle.Platform.Audio;

/// <summary>Plays a song into samples. What rings on past the end sounds at the start, so the loop has no seam.</summary>
internal sealed class Sequencer(Song song)
{
    private const float LowestC = 16.3516f;
    private const int EchoSteps = 3;

    private readonly float[] samples = new float[Recording.FramesIn(song.Seconds) * 2];
    private readonly Dictionary<(Instrument, int Semitone, int Length), float[]> playedNotes = [];

    public Recording Perform()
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

        return Glued();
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
        Add(sound, step, gain, track.pan);
        if (track.echo > 0f)
        {
            Add(sound, step + EchoSteps, gain * track.echo, -0.7f);
            Add(sound, step + 2 * EchoSteps, gain * track.echo * track.echo, 0.7f);
        }
    }

    private void Add(float[] sound, float step, float gain, float pan)
    {
        var (left, right) = (gain * MathF.Min(1f, 1f - pan), gain * MathF.Min(1f, 1f + pan));
        var at = Recording.FramesIn(step * song.StepSeconds) * 2 % samples.Length;
        foreach (var sample in sound)
        {
            samples[at] += sample * left;
            samples[at + 1] += sample * right;
            at = at + 2 == samples.Length ? 0 : at + 2;
        }
    }

    // Gentle saturation rounds off the moments where every track strikes at once, so the rest can be louder.
    private Recording Glued()
    {
        var recording = new Recording(samples, Channels: 2).ScaledTo(1.4f);
        foreach (ref var sample in samples.AsSpan())
        {
            sample *= (27f + sample * sample) / (27f + 9f * sample * sample);
        }

        return recording;
    }
}
