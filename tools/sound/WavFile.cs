/*
 * Writes a recording as a WAV file: a header whose sizes are worked out beforehand, then the
 * samples in order.
 */
namespace Scuffle.Tools;

/// <summary>Writes 16-bit PCM.</summary>
public static class WavFile
{
    public static void Write(string path, Recording recording)
    {
        // Bytes of header after the RIFF size field: 4 for WAVE, 24 for the format chunk and 8 to
        // open the data chunk.
        const int HeaderBytes = 36;
        var dataBytes = recording.Samples.Length * sizeof(short);
        var frameBytes = recording.Channels * sizeof(short);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytes + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)recording.Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in recording.Samples)
        {
            // Clamping first keeps loud samples within a short: 1.5 becomes 32767, and -1 becomes
            // -32767.
            writer.Write((short)(Maths.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }
}
