namespace Scuffle.Platform.Rendering;

/// <summary>Where an effect has lately been drawn, so that its particles stay where they were let out when it moves on.</summary>
internal sealed class Birthplaces
{
    private const float SecondsKept = 5;

    private List<(float Age, Vector3 Place)> path = [];
    private int play;

    public void Note(int currentPlay, float age, Vector3 place)
    {
        if (play != currentPlay)
        {
            play = currentPlay;
            path.Clear();
        }

        // Standing still only prolongs the last entry, and so does a second camera in the same frame.
        if (path.Count > 0 && (path[^1].Age == age || (path.Count > 1 && path[^1].Place == place && path[^2].Place == place)))
        {
            path.RemoveAt(path.Count - 1);
        }

        path.Add((age, place));
        while (path.Count > 1 && path[1].Age < age - SecondsKept)
        {
            path.RemoveAt(0);
        }
    }

    public Vector3 At(float age)
    {
        var next = path.Count - 1;
        while (next > 0 && path[next - 1].Age >= age)
        {
            next--;
        }

        var (from, to) = (path[Math.Max(0, next - 1)], path[next]);
        return next == 0 ? to.Place : Vector3.Lerp(from.Place, to.Place, Maths.InverseLerp(from.Age, to.Age, age));
    }
}
