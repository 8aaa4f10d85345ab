/*
 * Checks the sound content by rendering each clip, and the mixer by pulling samples from it
 * directly in place of an audio device. Tests that listen set Mixer.IsHeard first, then change a
 * source and measure the peak of the next stretch of output. Each call to Mix moves the output on,
 * so the order and number of the measurements matter.
 */
namespace Scuffle.Tests.Audio;

public sealed class SoundTests : GameTest
{
    [Fact]
    public void Every_sound_is_heard_does_not_clip_and_lasts_as_long_as_it_says()
    {
        foreach (var clip in Content.All<SoundClip>())
        {
            var recording = clip.Render();
            // The lower bound catches a clip that is all but silent, the upper one a clip that
            // reaches full scale.
            Assert.True(recording.Peak is > 0.05f and < 1f, $"{clip} peaks at {recording.Peak}");
            Assert.True(MathF.Abs(recording.Seconds - clip.Seconds) < 0.01f, $"{clip} lasts {recording.Seconds}");
            Assert.True(clip is not Song || clip.Seconds >= 45f, $"{clip} repeats too soon");
            if (clip is Song || clip.loops)
            {
                // Neighbouring samples of these sounds mostly differ by under 0.01; a step of 0.03 from the end back to the start clicks.
                for (var channel = 0; channel < recording.Channels; channel++)
                {
                    // Samples of the channels alternate, so this compares the last and first
                    // sample of the same channel. In stereo, channel 0 ends at the second sample
                    // from the end and channel 1 at the last.
                    var seam = recording.Samples[^(recording.Channels - channel)] - recording.Samples[channel];
                    Assert.True(MathF.Abs(seam) < 0.03f, $"{clip} clicks where it loops, by {seam} in channel {channel}");
                }
            }
        }
    }

    [Fact]
    public void A_pile_of_explosions_never_clips_and_follows_the_volume_of_its_source()
    {
        Mixer.IsHeard = true;
        var source = Spawn("SoundSource:").Require<SoundSource>();
        for (var i = 0; i < 20; i++)
        {
            source.PlayOnce(Content.Load<SoundClip>("Explosion"));
        }

        // Twenty explosions at once must still be loud, yet held below full scale.
        Assert.InRange(PeakOfNextTenthOfASecond(), 0.8f, 0.99f);
        source.volume = 0f;
        // This tenth is thrown away because the old volume may still be fading out in it; only the
        // next must be silent.
        PeakOfNextTenthOfASecond();
        Assert.InRange(PeakOfNextTenthOfASecond(), 0f, 0.001f);
    }

    [Fact]
    public void A_loop_falls_silent_when_its_object_goes_off()
    {
        Mixer.IsHeard = true;
        var source = Spawn("SoundSource: { clip: Gong, loop: true, playOnEnable: true }");
        Assert.InRange(PeakOfNextTenthOfASecond(), 0.05f, 1f);

        source.SetActive(false);
        // The sound may still be dying away here, so the exact zero is asked of the following
        // tenth.
        PeakOfNextTenthOfASecond();

        Assert.Equal(0f, PeakOfNextTenthOfASecond());
    }

    [Fact]
    public void A_source_knows_when_it_is_playing_with_nobody_listening()
    {
        var source = Spawn("SoundSource: { clip: Gong, playOnEnable: true }").Require<SoundSource>();
        // From one second before the end, 0.9 seconds leave the clip playing and 0.2 more carry it
        // past the end.
        source.Time = source.clip!.Seconds - 1f;
        Play(0.9f);
        Assert.True(source.IsPlaying);
        Play(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_song_plays_as_it_was_written_over_many_seconds()
    {
        (Mixer.IsHeard, Mixer.WaitsForSongs) = (true, true);
        var song = Content.Load<Song>("Music");
        var written = song.Render().Samples;
        Mixer.Play(song);
        Frames(1);
        // Three seconds of two channels, taken in one call, so the first sample played lines up
        // with the first one written.
        var played = new float[3 * Mixer.SampleRate * 2];
        Mixer.Mix(played);

        // A sound that belongs to no object goes at the interface's volume, and a song's peak leaves the limiter idle.
        var heard = Mixer.VolumeOf(SoundGroup.Interface);
        var worst = played.Select((sample, i) => MathF.Abs(sample - written[i] * heard)).Max();
        Assert.True(worst < 1e-3f, $"the mix strays from the song by {worst}");
    }

    private static float PeakOfNextTenthOfASecond()
    {
        // A frame must pass before mixing so that changes made by the test reach the mixer.
        Frames(1);
        var samples = new float[Mixer.SampleRate / 10 * 2];
        Mixer.Mix(samples);
        return new Recording(samples, 2).Peak;
    }
}
