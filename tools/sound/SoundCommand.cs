/*
 * Renders audio to a WAV file without playing it in real time. The name is looked up first as a
 * sound clip, which renders itself, and otherwise as an outing, which RecordPlay plays frame by
 * frame while it collects the mixer's output. Either way the result is one Recording, which
 * WavFile writes.
 */
using System.CommandLine;

namespace Scuffle.Tools;

/// <summary>./dev sound: renders a sound, a song or a scene's mix to a WAV file.</summary>
public static class SoundCommand
{
    public static Command Create()
    {
        var name = new Argument<string>("name") { Description = "A sound, a song or a scene." };
        var output = new Option<string>("--output", "-o") { Description = "The WAV file to write.", Required = true };
        var length =
            new Option<float>("--seconds") { Description = "How long a scene is played.", DefaultValueFactory = _ => 30f };
        var command = ToolRun.NewCommand("sound", "Renders a sound, a song, or the mix of a played scene.");
        command.Add(name);
        command.Add(output);
        command.Add(length);
        command.SetAction(arguments =>
        {
            using var run = new ToolRun(arguments);
            var wanted = arguments.GetRequiredValue(name);
            // A clip wins over a scene of the same name, and the length applies to scenes only.
            var recording = Content.Find<SoundClip>(wanted)?.Render()
                ?? RecordPlay(wanted, run.Session, arguments.GetValue(length));
            if (recording == null)
            {
                Console.Error.WriteLine(
                    Spelling.Unknown("sound or scene", wanted, Content.Names<SoundClip>().Concat(Outing.Names)));
                return ToolRun.BadArguments;
            }

            WavFile.Write(arguments.GetRequiredValue(output), recording);
            // A silent recording or one that peaks at 1 or more passes false here, though its file
            // is already written.
            return run.Finish(new { seconds = recording.Seconds, peak = recording.Peak }, recording.Peak is > 0f and < 1f);
        });
        return command;
    }

    private static Recording? RecordPlay(string target, GameSession session, float seconds)
    {
        if (Outing.Find(target) is not { } outing)
        {
            return null;
        }

        Mixer.IsHeard = Mixer.WaitsForSongs = true;
        var play = new Playthrough(outing, session, new PlayOptions());
        const int SamplesPerFrame = 2 * Mixer.SampleRate / Clock.FramesPerSecond;
        // The cast drops any part of a frame, so the buffer holds whole frames and the last slice
        // cannot run past its end.
        var samples = new float[(int)(seconds * Clock.FramesPerSecond) * SamplesPerFrame];
        for (var at = 0; at < samples.Length; at += SamplesPerFrame)
        {
            // The frame is played before its slice is mixed, so sounds it starts can be heard in
            // that same slice.
            play.Tick();
            Mixer.Mix(samples.AsSpan(at, SamplesPerFrame));
        }

        return new Recording(samples, Channels: 2);
    }
}
