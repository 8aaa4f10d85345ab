namespace Scuffle.Platform.Animation;

/// <summary>A stretch of animation: key poses of a body, tracks that turn objects' values, and cues along the way.</summary>
[AssetFolder("clips")]
public sealed partial class Clip : Asset
{
    /// <summary>Seconds to poses.</summary>
    public MapNode? keys;

    /// <summary>Targets to their own keys; see <see cref="Track"/>.</summary>
    public MapNode? tracks;

    /// <summary>Seconds to cues, for those that fall on no key.</summary>
    public MapNode? events;

    /// <summary>Plays beneath this clip in place of the stance, and lends it its length, loop and pace.</summary>
    public Clip? over;

    /// <summary>Seconds; unset, the time of the last key or cue.</summary>
    public float length;

    public bool loop;

    /// <summary>The keys are half of a loop, and the other half is their mirror image.</summary>
    public bool symmetric;

    public bool mirror;
    public float speed = 1;

    /// <summary>For keys that name none.</summary>
    public Ease ease;

    /// <summary>The ground speed a gait is drawn for, in metres a second. A blend keeps its feet from sliding.</summary>
    public float pace;

    /// <summary>How far one play carries an object whose animator applies root motion.</summary>
    public Vector3 travel;

    private List<Cue> cues = [];
    private Pose[] poses = [];
    private Timeline? timeline;

    /// <summary>How long one play takes.</summary>
    public float Seconds => length / speed;

    public IReadOnlyList<Cue> Cues => cues;

    public bool MovesBody => timeline != null;

    /// <summary>When each key pose falls, in seconds of play.</summary>
    public IEnumerable<float> KeyTimes => timeline?.Times.Select(time => time / speed) ?? [];

    internal Track[] Tracks { get; private set; } = [];

    protected internal override void OnLoaded()
    {
        if (over != null)
        {
            (length, loop, pace) = (over.length, over.loop, over.pace);
        }

        var body = ReadKeys();
        foreach (var (time, value) in events ?? Enumerable.Empty<Entry>())
        {
            cues.AddRange(Cue.ReadAll(time.As<float>(), value));
        }

        Tracks = [.. tracks?.Select(entry => new Track(entry, ease, loop)) ?? []];
        var end = body.Select(key => key.Time).Concat(cues.Select(cue => cue.Time)).Concat(Tracks.Select(track => track.End))
            .DefaultIfEmpty().Max();
        if (speed <= 0 || (length > 0 && end > length / (symmetric ? 2 : 1)))
        {
            throw new ContentException(Place, speed <= 0 ? "the speed must be above 0" : "a key or cue lies past the length");
        }

        length = length > 0 ? length : MathF.Max(end, 0.001f);
        cues = [.. cues.OrderBy(cue => cue.Time)];
        if (body.Count > 0)
        {
            CloseEnds(body);
            poses = [.. body.Select(key => mirror ? key.Pose.Mirrored() : key.Pose)];
            timeline = new Timeline([.. body.Select(key => key.Time)], [.. body.Select(key => key.Ease)], loop);
        }
    }

    private List<(float Time, Pose Pose, Ease Ease)> ReadKeys()
    {
        var read = new List<(float Time, Pose Pose, Ease Ease)>();
        foreach (var (time, value) in Timeline.InOrder(keys))
        {
            var fields = value as MapNode;
            var pose = Pose.Read(fields?.Without("ease", "do") ?? value, read.Count > 0 ? read[^1].Pose : null);
            read.Add((time, pose, fields?["ease"]?.As<Ease>() ?? ease));
            if (fields?["do"] is { } cue)
            {
                cues.AddRange(Cue.ReadAll(time, cue));
            }
        }

        return read;
    }

    // A clip starts from the stance unless it says otherwise, and a loop ends where it began.
    private void CloseEnds(List<(float Time, Pose Pose, Ease Ease)> body)
    {
        if (body[0].Time > 0)
        {
            body.Insert(0, (0, Pose.Stance, ease));
        }

        if (symmetric)
        {
            body.AddRange([.. body.Select(key => (key.Time + length / 2, key.Pose.Mirrored(), key.Ease))]);
        }

        if (loop && body[^1].Time < length)
        {
            body.Add(body[0] with { Time = length });
        }
    }
}
