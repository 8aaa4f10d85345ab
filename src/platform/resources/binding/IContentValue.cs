namespace Scuffle.Platform.Resources;

/// <summary>A type that content writes in a syntax of its own.</summary>
public interface IContentValue<out T>
{
    static abstract T Read(Node node);
}
