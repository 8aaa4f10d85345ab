namespace Scuffle.Platform.Resources;

/// <summary>Where in the content something was written. Line 0 means the whole file or folder.</summary>
public readonly record struct Place(string File, int Line = 0)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}" : File;
}

/// <summary>A mistake in the content, with the place to mend it.</summary>
public class ContentException(Place place, string problem) : Exception($"{place}: {problem}");
