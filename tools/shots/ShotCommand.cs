/*
 * Turns the arguments of the shot command into a ShotRequest and has Photographer shoot the
 * subject that matches its target. The static options are shared: Create registers them on the
 * command, and Read looks up their values with the same objects. Numeric options pass their text
 * through Numbers while the command line is parsed. Run then goes from request to subject to
 * picture, prints the cost if one was measured, and ends through ToolRun.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Scuffle.Tools;

/// <summary>./dev shot: a picture, or a sheet of them, of anything the game can show.</summary>
public static class ShotCommand
{
    private static readonly Argument<string> Target = new("target")
    {
        Description = "A scene, a named screen, prefabs (a,b,c), pictures (start*) or clips (model@graph).",
    };
    private static readonly Option<string> Output =
        new("--output", "-o") { Description = "The PNG file to write.", Required = true };
    /// <summary>
    /// Both sides must be at least 16: 1280x720 gives (1280, 720), while 1280x8 and a lone 1280 are
    /// errors.
    /// </summary>
    private static readonly Option<Vector2?> Size = new("--size")
    {
        Description = "Pixels of one picture: 1280x720.",
        CustomParser = given => Numbers(given, 'x', 2, least: 16) is { } numbers ? new Vector2(numbers) : null,
    };

    /// <summary>
    /// The value types are nullable so that an omitted option differs from a zero: --at 0 asks for
    /// second 0, and no --at leaves the moment to the subject.
    /// </summary>
    private static readonly Option<float?> At = Number("--at", "The second of the first picture.");
    private static readonly Option<int?> Frames = Count("--frames", "Pictures on the sheet.");
    private static readonly Option<float?> Every = Number("--every", "Seconds between them.");
    private static readonly Option<int?> Columns = Count("--columns", "Pictures to a row.");
    private static readonly Option<string?> Language = new("--language") { Description = "English (en) or Portuguese (pt)." };
    private static readonly Option<Vector3?> From = Point("--camera", "Where the camera stands: x,y,z.");
    private static readonly Option<Vector3?> LookAt = Point("--look-at", "What it looks at: x,y,z.");
    private static readonly Option<float?> Height = Number("--height", "Metres shown from top to bottom.");
    private static readonly Option<float?> Yaw = Number("--yaw", "Degrees round the subject; 0 sees it from +z.");
    private static readonly Option<float?> Pitch = Number("--pitch", "Degrees above the level.");
    private static readonly Option<float?> Zoom = Number("--zoom", "Above 1 is closer.");
    /// <summary>
    /// Adds up from picture to picture: with --yaw 10 and --orbit 45, the first three are seen from
    /// 10, 55 and 100 degrees.
    /// </summary>
    private static readonly Option<float?> Orbit = Number("--orbit", "Degrees the camera moves round between pictures.");
    private static readonly Option<bool> Plain = new("--plain")
    {
        Description = "Draw as the game does without a graphics card.",
    };
    private static readonly Option<bool> Timed = new("--time")
    {
        Description = "Measure what the picture costs the game to draw.",
    };

    public static Command Create()
    {
        var command = ToolRun.NewCommand("shot", "Takes a picture, or a sheet of them.");
        command.Add(Target);
        PlayCommand.AddOptionsTo(command);
        // A new option needs its field, a place in one of these two lists and a line in Read.
        Array.ForEach<Option>([Output, Size, At, Frames, Every, Columns, Language, Plain, Timed], command.Add);
        Array.ForEach<Option>([From, LookAt, Height, Yaw, Pitch, Zoom, Orbit], command.Add);

        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        using var run = new ToolRun(arguments);
        var (request, file) = (Read(arguments), arguments.GetRequiredValue(Output));
        if (Subject.Find(request) is not { } subject)
        {
            Console.Error.WriteLine(Spelling.Unknown("target", request.Target, Subject.Names));
            return ToolRun.BadArguments;
        }

        // Session is null until this line, and a subject's SetUp may use it, as ScreenSubject's
        // does, so it must be set before the shoot.
        subject.Session = run.Session;
        // Any word that starts with p or P selects Portuguese; everything else, an omitted option
        // included, selects English.
        Localisation.Language = request.Language is ['p' or 'P', ..] ? Localisation.Portuguese : Localisation.English;
        if (Photographer.Shoot(subject, request, file) is { } cost)
        {
            Console.Write(FormattableString.Invariant(
                $"{cost.Milliseconds:0.0} ms a frame, {cost.Ratio:0.0} x an empty one ({cost.EmptyMilliseconds:0.0} ms)"));
            Console.WriteLine(cost.SendingMilliseconds is { } busy
                ? FormattableString.Invariant($", {busy:0.0} ms of work on the threads that send it")
                : "");
        }

        CanvasAudit.Run().ForEach(Console.Error.WriteLine);
        return run.Finish(new { file, drawCalls = DrawStats.Calls, triangles = DrawStats.Triangles, errors = run.Errors });
    }

    /// <summary>
    /// Omitted settings stay null for the subject to fill in, but orbit becomes 0, which
    /// MovesCamera counts as no movement.
    /// </summary>
    private static ShotRequest Read(ParseResult given) => new(given.GetRequiredValue(Target))
    {
        Size = given.GetValue(Size),
        At = given.GetValue(At),
        Frames = given.GetValue(Frames),
        Every = given.GetValue(Every),
        Columns = given.GetValue(Columns),
        Language = given.GetValue(Language),
        From = given.GetValue(From),
        LookAt = given.GetValue(LookAt),
        Height = given.GetValue(Height),
        Yaw = given.GetValue(Yaw),
        Pitch = given.GetValue(Pitch),
        Zoom = given.GetValue(Zoom),
        Orbit = given.GetValue(Orbit) ?? 0,
        Play = PlayCommand.ReadOptions(given),
        Plain = given.GetValue(Plain),
        Timed = given.GetValue(Timed),
    };

    /// <summary>
    /// The comma separates numbers, so 1,5 counts as two of them and is refused; 1.5 is accepted.
    /// </summary>
    private static Option<float?> Number(string name, string description) =>
        new(name) { Description = description, CustomParser = given => Numbers(given, ',', 1)?[0] };

    /// <summary>
    /// The limit is checked before the cast drops the fraction: 2.9 becomes 2, and 0.5 is refused.
    /// </summary>
    private static Option<int?> Count(string name, string description) =>
        new(name) { Description = description, CustomParser = given => (int?)Numbers(given, ',', 1, least: 1)?[0] };

    private static Option<Vector3?> Point(string name, string description) => new(name)
    {
        Description = description,
        CustomParser = given => Numbers(given, ',', 3) is { } numbers ? new Vector3(numbers) : null,
    };

    /// <summary>
    /// Returns exactly count numbers, none below least, or records a parse error and returns null.
    /// </summary>
    private static float[]? Numbers(ArgumentResult given, char separator, int count, float least = float.MinValue)
    {
        var text = given.Tokens[0].Value;
        // A word that is no number becomes NaN, which fails any >= comparison, so the check below
        // refuses it just as it does a number that is too small.
        var numbers = Array.ConvertAll(
            text.Split(separator), word => float.TryParse(word, CultureInfo.InvariantCulture, out var n) ? n : float.NaN);
        if (numbers.Length == count && numbers.All(number => number >= least))
        {
            return numbers;
        }

        given.AddError($"'{text}' does not suit {(given.Parent as OptionResult)?.Option.Name}.");
        return null;
    }
}
