namespace Scuffle.Platform.Resources;

/// <summary>A component, asset or record that can tell when content has set it up wrongly.</summary>
public interface IChecked
{
    void Check(Problems problems);
}

/// <summary>Collects what is wrong with the content, each problem with the place being looked at.</summary>
public sealed class Problems
{
    private readonly SortedSet<string> found = new(StringComparer.Ordinal);

    public Place Place { get; set; }

    public IReadOnlyCollection<string> Found => found;

    public void Add(string problem) => found.Add($"{Place}: {problem}");

    public void Expect(string kind, string name, IEnumerable<string> known)
    {
        if (!known.Contains(name))
        {
            Add(Spelling.Unknown(kind, name, known));
        }
    }

    /// <summary>Runs one piece of the audit; a failure becomes a problem, and the rest goes on.</summary>
    public void Attempt(Place place, Action check)
    {
        Place = place;
        try
        {
            check();
        }
        catch (Exception exception)
        {
            found.Add(exception is ContentException ? exception.Message : $"{place}: {exception}");
        }
    }
}
