namespace Scuffle.Platform.Animation;

/// <summary>
/// When a transition is taken, written like "Jump", "isGrounded and not Defend" or "MovementSpeed > 0.5 or end".
/// "end" means that the state's clip has played through.
/// </summary>
public sealed class Condition : IContentValue<Condition>
{
    /// <param name="Test">One of the characters &lt; &gt; = and !, the last for "differs from".</param>
    internal readonly record struct Term(string Name, int Id, char Test, float Value, bool IsBare)
    {
        public const int End = -1;

        public bool Holds(float actual) => Test switch
        {
            '<' => actual < Value,
            '>' => actual > Value,
            '=' => actual == Value,
            _ => actual != Value,
        };
    }

    private Condition(Node node)
    {
        Node = node;
        Alternatives = [.. node.Text.Split(" or ").Select(all => all.Split(" and ").Select(ReadTerm).ToArray())];
    }

    internal Node Node { get; }

    /// <summary>The condition holds when all the terms of any one of these do.</summary>
    internal Term[][] Alternatives { get; }

    public static Condition Read(Node node) => new(node);

    private Term ReadTerm(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
    {
        ["end"] => new Term("end", Term.End, '!', 0, true),
        [var name] => new Term(name, Animator.Id(name), '!', 0, true),
        ["not", var name] => new Term(name, Animator.Id(name), '=', 0, false),
        [var name, "<" or ">" or "==" or "!=", var value] words =>
            new Term(name, Animator.Id(name), words[1][0], Node.Saying(value).As<float>(), false),
        _ => throw Node.Problem($"cannot read the condition '{text}'"),
    };
}
