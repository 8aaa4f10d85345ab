/*
 * Gathers the clips an animator can play, from its graph's states and its own clip, and tries them
 * against the object without playing them. Each track is sampled once, and each cue's method name
 * is looked up in the method tables of the object's components. CheckCue then compares the cue's
 * argument with the parameters of the methods found.
 */
using System.Reflection;

namespace Scuffle.Platform.Animation;

// What the content check asks: does every track find its value, and every cue a method?
public sealed partial class Animator : IChecked
{
    /// <summary>For the checks of components that hold a trigger's name.</summary>
    public void ExpectTrigger(string? name, Problems problems)
    {
        if (graph != null && !string.IsNullOrEmpty(name))
        {
            var triggers = Parameters.Where(parameter => parameter.Kind == ParameterKind.Trigger);
            problems.Expect($"trigger of the graph '{graph.Name}'", name, triggers.Select(trigger => trigger.Name));
        }
    }

    public void Check(Problems problems)
    {
        // The animator's own clip may be null and states may share a clip, so nulls and repeats
        // are dropped before anything is reported.
        var clips = (graph?.States.SelectMany(other => other.Clips) ?? []).Append(clip).OfType<Clip>().Distinct().ToList();
        foreach (var track in clips.SelectMany(played => played.Tracks))
        {
            // The sample is thrown away: this only runs the same Dial and At calls that Show
            // makes.
            problems.Attempt(track.Name.Place, () => track.At(0, new Dial(Owner, track).Type));
        }

        // A bystander borrows a fighter's clips and listens to none of their cues; whoever listens to one must know them all.
        var isBystander = !clips.Any(played => played.MovesBody && played.Cues.SelectMany(Listeners).Any());
        foreach (var cue in clips.Where(played => !(played.MovesBody && isBystander)).SelectMany(played => played.Cues))
        {
            problems.Place = cue.Place;
            CheckCue(cue, problems);
        }
    }

    private void CheckCue(Cue cue, Problems problems)
    {
        var listeners = Listeners(cue).Select(method => method.GetParameters()).ToList();
        if (listeners.Count == 0)
        {
            problems.Expect($"method of {Owner.Path}", cue.Method, MethodTables().SelectMany(table => table.Names));
        }
        else if (listeners.Find(taken => taken is [var only] && Fits(only.ParameterType, cue.Argument)) is [var parameter])
        {
            // A null argument never gets here, because Fits is false for null; such a cue passes
            // below if some listener takes no parameters.
            Audit.NoteNames(parameter, cue.Argument, cue.Place);
        }
        else if (cue.Argument != null || !listeners.Any(taken => taken.Length == 0))
        {
            var complaint = cue.Argument == null ? "needs an argument" : $"does not take the argument '{cue.Argument}'";
            problems.Add($"'{cue.Method}' {complaint}");
        }
    }

    /// <summary>
    /// Cue numbers are read as floats, so "5" arrives as 5f and must still fit an int parameter.
    /// </summary>
    private static bool Fits(Type parameter, object? argument) =>
        parameter.IsInstanceOfType(argument) || (parameter == typeof(int) && argument is float);

    private IEnumerable<MethodInfo> Listeners(Cue cue) => MethodTables().SelectMany(table => table.Named(cue.Method));

    private IEnumerable<MethodTable> MethodTables() => Owner.Components.Select(part => MethodTable.Of(part.GetType()));
}
