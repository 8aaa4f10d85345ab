namespace Scuffle.Platform.Figures;

/// <summary>
/// One shape of a garment. It lies <see cref="on"/> a form, is fixed to a <see cref="bone"/>, or belongs to a group.
/// </summary>
public abstract class Piece
{
    public string? on;
    public string? bone;

    public string paint = "main";

    /// <summary>A second paint that the piece fades to at its far end.</summary>
    public string? tip;
    public float glow;

    /// <summary>By default both sides for a paired form, and otherwise only the side it is written for.</summary>
    public Sides? side;

    public int repeat = 1;

    /// <summary>From one repetition to the next, in the piece's own coordinates.</summary>
    public Vector3 step;

    /// <summary>Lets another garment hide this piece.</summary>
    public string tag = "";

    public enum Sides { Right, Left, Both }

    internal abstract void Make(Fitting fitting);

    internal IEnumerable<Fitting> Copies(Fitting outer)
    {
        var build = outer.Tailor.Build;
        var fitting = outer with { Surface = on is null ? null : build.FormNamed(on) };
        if (bone is not null)
        {
            var index = build.BoneNamed(bone);
            var joint = Matrix4x4.CreateTranslation(build.skeleton.Bones[index].at * 100 + build.shifts.GetValueOrDefault(bone));
            var size = Matrix4x4.CreateScale(build.sizes.GetValueOrDefault(bone, 1));
            fitting = fitting with { Frame = size * joint, Weights = BoneWeights.Rigid(index) };
        }

        bool[] mirrorings = (side ?? (fitting.Surface is { paired: true } ? Sides.Both : Sides.Right)) switch
        {
            Sides.Right => [false],
            Sides.Left => [true],
            _ => [false, true],
        };
        return mirrorings.SelectMany(mirrored => Enumerable.Range(0, repeat)
            .Select(i => fitting with { Shift = step * i, Mirrored = outer.Mirrored != mirrored }));
    }

    /// <summary>Content's rows of numbers as vectors, padded with zeros.</summary>
    private protected static Vector4[] Rows(float[][] rows, int width)
    {
        if (rows.Length < 2 || rows.Any(row => row.Length != width))
        {
            throw new FigureException($"expected two or more points of {width} numbers each");
        }

        return Array.ConvertAll(rows, row => new Vector4([.. row, 0, 0]));
    }

    /// <summary>0 to 1 in equal steps, both ends included.</summary>
    private protected static IEnumerable<float> Fractions(int steps) =>
        Enumerable.Range(0, steps + 1).Select(i => (float)i / steps);
}
