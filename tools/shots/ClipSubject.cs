/*
 * Lays out an animation graph's clips as a sheet, one row per clip. SetUp places the model, gives
 * it an animator that stands still and collects the clips, so FrameCount is 0 until it has run.
 * Prepare then turns a frame number into a clip and a moment, poses the rig and films it. Moments
 * chooses which times fill a row, and IsBlow both protects the hits in that choice and marks them
 * in the caption.
 */
using System.Text.RegularExpressions;

namespace Scuffle.Tools;

/// <summary>
/// A model's clips from the side, as in the game: a row for each, with its key poses and the moments between them.
/// Written <c>MODEL[+PROP]@GRAPH[=STANCE][:CLIP,START*]</c>; without clips, all of the graph's.
/// </summary>
public sealed partial class ClipSubject(ShotRequest request, Match target) : Subject(request)
{
    private readonly AnimatorGraph graph = Content.Load<AnimatorGraph>(target.Groups["graph"].Value);
    private List<Clip> clips = [];
    private Animator animator = null!;
    private Rig rig = null!;

    public override Vector2 Size => new(245, 240);

    public override int FrameCount => clips.Count * PerClip;

    public override int? Columns => PerClip;

    private int PerClip => Request.Frames ?? 8;

    public static ClipSubject? For(ShotRequest request) =>
        Syntax().Match(request.Target) is { Success: true } target ? new ClipSubject(request, target) : null;

    public override void SetUp()
    {
        Studio.Build();
        var model = Content.Prefab(target.Groups["model"].Value).Copy(Vector3.Zero, Maths.Euler(0, graph.mirror ? 90 : -90, 0));
        rig = model.GetInChildren<Rig>() ?? throw new ContentException(graph.Place, $"'{model.Name}' has no rig");
        // The model's own animators are switched off so that they do not pose the rig against the
        // one added next, whose speed of 0 leaves the time to Prepare.
        model.GetAllInChildren<Animator>().ForEach(own => own.Enabled = false);
        animator = rig.Owner.Add<Animator>(made => (made.graph, made.speed) = (graph, 0));
        if (target.Groups["prop"].Success)
        {
            Content.Prefab(target.Groups["prop"].Value).Copy(rig.Bone("grip.R"));
        }

        // Without a stance in the target the group is empty, the parse fails and the graph keeps
        // its default.
        if (graph.stances != null && int.TryParse(target.Groups["stance"].Value, out var stance))
        {
            animator.SetFloat(graph.stances.by, stance);
        }

        World.Tick();
        clips = target.Groups["clips"].Success
            ? [.. target.Groups["clips"].Value.Split(',').SelectMany(ClipsCalled)]
            : [.. graph.States.SelectMany(state => state.Clips).Distinct()];
    }

    public override string Prepare(int frame)
    {
        // With 8 to a row, frame 10 is the third moment of the second clip.
        var clip = clips[frame / PerClip];
        var moment = Moments(clip)[frame % PerClip];
        // Play takes the moment as a share of the clip: 0.3 seconds into 0.6 is 0.5.
        animator.Play(clip, moment / clip.Seconds);
        animator.Advance(0);

        var scale = rig.Owner.WorldScale.Y;
        var hips = rig.PositionOf("ORG-hips");
        // The view never drops below 1.1 times the scale, so a body on the ground is seen to lie
        // low instead of pulling the camera down with it.
        var middle = new Vector3(hips.X + rig.Owner.Forward.X * 0.15f * scale, MathF.Max(1.1f * scale, hips.Y), 0);
        Film(new Framing { target = middle, yaw = 0, pitch = 14, height = 2.8f * scale }, 0, []);

        var caption = frame % PerClip == 0 ? clip.Name : FormattableString.Invariant($"{moment:0.00}");
        return IsBlow(clip, moment) ? caption + " HIT" : caption;
    }

    /// <summary>
    /// Dividing by the clip's speed puts the cue on the same scale as the moments: a cue at 0.5 in
    /// a clip of speed 2 falls at 0.25.
    /// </summary>
    private static bool IsBlow(Clip clip, float moment) => clip.Cues.Any(cue =>
        cue.Method is "Check4Hit" or "Check4HitUntil" or "Grab" && MathF.Abs(cue.Time / clip.speed - moment) < 0.005f);

    /// <summary>
    /// A name with a star stands for all clips found under what precedes it. If there are none, the
    /// name is loaded as written, star included.
    /// </summary>
    private static List<Clip> ClipsCalled(string name) =>
        name.EndsWith('*') && Content.All<Clip>(name[..^1]) is { Count: > 0 } found ? found : [Content.Load<Clip>(name)];

    /// <summary>
    /// For "red+bat@fighter=2:punch,kick*" the groups are model red, prop bat, graph fighter,
    /// stance 2 and clips "punch,kick*".
    /// </summary>
    [GeneratedRegex(@"^(?<model>[^+@]+)(\+(?<prop>[^@]+))?@(?<graph>[^=:]+)(=(?<stance>\d+))?(:(?<clips>.+))?$")]
    private static partial Regex Syntax();

    /// <summary>The clip's keys, with the widest gaps halved or the most crowded keys left out until they fill a row.</summary>
    private List<float> Moments(Clip clip)
    {
        var moments = clip.KeyTimes.Append(0).Append(clip.Seconds).Distinct().Order().ToList();
        while (moments.Count < PerClip)
        {
            // Finds the later end of the widest gap: for 0, 0.2 and 1 that is index 2, and 0.6
            // goes in before it.
            var widest = Enumerable.Range(1, moments.Count - 1).MaxBy(i => moments[i] - moments[i - 1]);
            moments.Insert(widest, (moments[widest] + moments[widest - 1]) / 2);
        }

        while (moments.Count > Math.Max(2, PerClip))
        {
            // The first and last moments are never dropped, which is why the loop stops at two
            // even when a row holds only one.
            var inner = Enumerable.Range(1, moments.Count - 2);
            // False sorts before true, so moments without a hit go first, and among them the one
            // whose neighbours are closest. Of 0, 0.1, 0.2 and 0.8 with no hits, 0.1 goes.
            moments.RemoveAt(inner.MinBy(i => (IsBlow(clip, moments[i]), moments[i + 1] - moments[i - 1])));
        }

        return moments;
    }
}
