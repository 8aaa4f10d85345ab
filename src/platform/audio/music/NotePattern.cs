namespace Scuffle.Platform.Audio;

/// <summary>
/// A track's notes, one sign to a sixteenth: 1-9 and a-g are steps of the scale, x is a hit and o a soft one, C the whole chord,
/// '-' holds and '.' rests. Spaces are for the eye.
/// </summary>
public sealed class NotePattern(string signs) : IContentValue<NotePattern>
{
    private const string Degrees = "123456789abcdefg";
    private const string OtherSigns = "xoC-.";

    public static NotePattern Read(Node node)
    {
        var signs = node.Text.Replace(" ", "");
        if (signs.FirstOrDefault(sign => !(Degrees + OtherSigns).Contains(sign)) is var wrong and not '\0')
        {
            throw node.Problem($"'{wrong}' means nothing in a pattern; use one of {Degrees}{OtherSigns}");
        }

        return signs.Length > 0 && signs.Length % 4 == 0
            ? new NotePattern(signs)
            : throw node.Problem($"{signs.Length} sixteenths are not whole beats");
    }

    /// <summary>The notes of the pattern, repeated to fill so many sixteenths.</summary>
    internal IEnumerable<Note> Notes(int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            var sign = signs[step % signs.Length];
            if (sign is '.' or '-')
            {
                continue;
            }

            var length = 1;
            while (step + length < steps && signs[(step + length) % signs.Length] == '-')
            {
                length++;
            }

            int[] degrees = sign == 'C' ? [0, 2, 4] : [Math.Max(0, Degrees.IndexOf(sign))];
            foreach (var degree in degrees)
            {
                yield return new Note(step, length, degree, sign == 'o' ? 0.45f : 1f);
            }
        }
    }

    internal readonly record struct Note(int Step, int Length, int Degree, float Strength);
}
