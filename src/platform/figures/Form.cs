namespace Scuffle.Platform.Figures;

/// <summary>
/// A smooth surface lofted from cross-sections along a straight axis: a trunk, a limb, a head, the fall of a skirt.
/// A place on it is an angle (0 front, 90 the right or outer side, 180 back) and a distance along the axis.
/// </summary>
public sealed class Form
{
    private const int SamplesPerSection = 12;

    public Vector3 origin;
    public Vector3 axis = Vector3.UnitY;
    public Vector3 front = Vector3.UnitZ;

    /// <summary>Rows of: distance along the axis, half width, depth in front, depth behind, forward shift.</summary>
    public float[][] sections = [];

    /// <summary>Multiplies the sections' size, from the first to the last.</summary>
    public Profile girth = 1;

    /// <summary>2 makes elliptic sections; more makes them boxier.</summary>
    public float square = 2;
    public int sides = 12;

    /// <summary>
    /// 0..1: lights its underside as if it were upright, which keeps a jaw from wearing its shadow like a beard.
    /// </summary>
    public float fillLight;

    /// <summary>Described on the right of the body, with a mirror image on the left.</summary>
    public bool paired;

    /// <summary>The bones that carry it, in order along the axis.</summary>
    public FormBone[] bones = [];

    /// <summary>For cloth that hangs round both legs: the bone (and its mirror image) that drags its lower end along.</summary>
    public string? draggedBy;

    /// <summary>For a trunk: the bone (and its mirror image) that lifts its upper corners when an arm is raised.</summary>
    public FormBone? shrug;

    private Section[]? samples;

    public float Start => sections[0][0];
    public float End => sections[^1][0];

    /// <summary>Angles run the other way round an axis that points down or forward, so that 90 is still outward.</summary>
    public bool Reversed => Vector3.Cross(axis, front).X < 0;

    private Vector3 Axis => Vector3.Normalize(axis);
    private Vector3 Side => Vector3.Normalize(Vector3.Cross(axis, front)) * (Reversed ? -1 : 1);
    private Section[] Samples => samples ??= Loft();

    public Vector3 Point(float angle, float along, float lift) => Point(angle, along) + Normal(angle, along) * lift;

    public Vector3 Point(float angle, float along)
    {
        var section = SectionAt(along);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        var reach = MathF.Pow(MathF.Pow(MathF.Abs(sin), square) + MathF.Pow(MathF.Abs(cos), square), -1 / square);
        var depth = cos >= 0 ? section.Front : section.Back;
        var (outwards, forwards) = (section.Width * sin * reach, section.Shift + depth * cos * reach);
        return origin + Axis * section.Along + Side * outwards + front * forwards;
    }

    public Vector3 Normal(float angle, float along)
    {
        if (SectionAt(along).Width < 0.05f)
        {
            return along < (Start + End) / 2 ? -Axis : Axis;
        }

        var normal = Vector3.Cross(Around(angle, along), Point(angle, along + 0.6f) - Point(angle, along - 0.6f));
        return normal.Normalized() * (Reversed ? -1 : 1);
    }

    /// <summary>How far the surface runs for one degree, and which way.</summary>
    public Vector3 Around(float angle, float along) => (Point(angle + 2, along) - Point(angle - 2, along)) / 4;

    /// <summary>Where to put rings of vertices. Every layer uses the same ones, so layers bend alike and never cross.</summary>
    public IEnumerable<float> Rings(int perSection) =>
        Samples.Where((_, i) => i % (SamplesPerSection / Math.Clamp(perSection, 1, 4)) == 0).Select(section => section.Along);

    private Section SectionAt(float along)
    {
        var all = Samples;
        var (low, high) = (0, all.Length - 1);
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            (low, high) = all[middle].Along < along ? (middle, high) : (low, middle);
        }

        return Section.Between(all[low], all[high], Maths.InverseLerp(all[low].Along, all[high].Along, along));
    }

    private Section[] Loft()
    {
        if (sections.Length < 2 || sections.Any(row => row.Length != 5))
        {
            throw new FigureException("a form needs two or more sections of five numbers");
        }

        var columns = Enumerable.Range(0, 5).Select(column => sections.Select(row => row[column]).ToArray()).ToArray();
        var lofted = new Section[(sections.Length - 1) * SamplesPerSection + 1];
        for (var i = 0; i < lofted.Length; i++)
        {
            var row = Array.ConvertAll(columns, column => Spline.WithoutOvershoot(column, (float)i / SamplesPerSection));
            var size = girth.At(Maths.InverseLerp(Start, End, row[0]));
            lofted[i] = new Section(row[0], row[1] * size, row[2] * size, row[3] * size, row[4]);
        }

        return lofted;
    }

    private readonly record struct Section(float Along, float Width, float Front, float Back, float Shift)
    {
        public static Section Between(Section a, Section b, float t) => new(
            float.Lerp(a.Along, b.Along, t), float.Lerp(a.Width, b.Width, t), float.Lerp(a.Front, b.Front, t),
            float.Lerp(a.Back, b.Back, t), float.Lerp(a.Shift, b.Shift, t));
    }
}
