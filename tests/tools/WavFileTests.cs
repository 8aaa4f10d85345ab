/*
 * Writes a short recording to a temporary file and checks the sizes in its header and the clipping
 * of samples beyond full scale.
 */
using Scuffle.Tools;

namespace Scuffle.Tests.DevTools;

public sealed class WavFileTests
{
    [Fact]
    public void The_header_counts_the_bytes_that_follow_and_loud_samples_do_not_wrap_round()
    {
        var path = Path.GetTempFileName();
        WavFile.Write(path, new Recording([2f, -2f, 0f, 0.5f], Channels: 2));
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);

        Assert.Equal((bytes.Length - 8, bytes.Length - 44), (BitConverter.ToInt32(bytes, 4), BitConverter.ToInt32(bytes, 40)));
        // A sample of 2 is held at 32767, and 0.5 x 32767 = 16383.5 loses its fraction.
        Assert.Equal([32767, -32767, 0, 16383], bytes[44..].Chunk(2).Select(pair => (int)BitConverter.ToInt16(pair)));
    }
}
