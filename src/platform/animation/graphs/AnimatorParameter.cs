namespace Scuffle.Platform.Animation;

public enum ParameterKind
{
    Trigger,
    Bool,
    Float,
    Int,
}

/// <summary>A value that the rules set and a graph's conditions read.</summary>
public readonly record struct AnimatorParameter(string Name, int Id, ParameterKind Kind);
