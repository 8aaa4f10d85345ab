namespace Scuffle.Platform.Audio;

/// <summary>Music: sections of patterns over a round of chords, played in order and made to loop.</summary>
public sealed class Song : SoundClip
{
    public const int StepsPerBar = 16;

    /// <summary>Beats a minute.</summary>
    public float tempo = 120f;

    /// <summary>The key note, in semitones above C.</summary>
    public int key;

    /// <summary>The scale's seven notes, in semitones above the key note.</summary>
    public int[] scale = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>How late every second sixteenth comes, as a fraction of one.</summary>
    public float swing;

    public Dictionary<string, Track> tracks = [];
    public Dictionary<string, Section> sections = [];
    public List<string> order = [];

    private readonly WeakReference<StoredSound?> lastRendered = new(null);
    private Task<StoredSound>? rendering;

    public override float Seconds => order.Sum(name => sections[name].bars) * StepsPerBar * StepSeconds;

    internal float StepSeconds => 15f / tempo;

    // A song is many megabytes, so it is made off the frame's thread and kept only while somebody plays it.
    internal override StoredSound? Ready
    {
        get
        {
            if (lastRendered.TryGetTarget(out var recording))
            {
                return recording;
            }

            rendering ??= Task.Run(() => new Sequencer(this).Store());
            if (!rendering.IsCompleted && !Mixer.WaitsForSongs)
            {
                return null;
            }

            (recording, rendering) = (rendering.Result, null);
            lastRendered.SetTarget(recording);
            return recording;
        }
    }

    public override Recording Render() => new Sequencer(this).Perform();

    public override void Check(Problems problems)
    {
        order.ForEach(name => problems.Expect("section", name, sections.Keys));
        foreach (var track in sections.Values.SelectMany(section => section.play.Keys))
        {
            problems.Expect("track", track, tracks.Keys);
        }
    }

    public sealed class Track
    {
        public Instrument instrument = null!;
        public int octave = 4;
        public float gain = 1f;

        /// <summary>-1 is left, 1 right.</summary>
        public float pan;

        /// <summary>The strength of echoes a dotted eighth apart.</summary>
        public float echo;

        /// <summary>A melody counts its steps from the key note; other tracks count from the root of the bar's chord.</summary>
        public bool isMelody;
    }

    public sealed class Section
    {
        public int bars = 8;

        /// <summary>Each bar's root as a step of the scale, repeated as needed.</summary>
        public int[] chords = [1];

        public Dictionary<string, NotePattern> play = [];
    }
}
