/*
 * Turns a subject into a saved PNG. It opens a hidden window and a renderer, sets the subject up,
 * then prepares and takes its frames in order, and joins them into one sheet, with captions only
 * if there are several.
 */
namespace Scuffle.Tools;

/// <summary>Takes a subject's pictures and saves them, as a sheet when there are several.</summary>
public static class Photographer
{
    private const int SheetWidth = 1960;

    /// <returns>The cost of drawing the last picture, if that was asked for.</returns>
    public static DrawCost? Shoot(Subject subject, ShotRequest request, string file)
    {
        VirtualScreen.Ensure();
        // Read before SetUp, so a subject's Size must not depend on what SetUp makes.
        var size = request.Size ?? subject.Size;
        using var window = new Window((int)size.X, (int)size.Y, hidden: true);
        using var renderer = new Renderer();
        // A timed shot keeps the renderer's own setting, so Plain has no effect on it.
        renderer.Supersample = request.Timed ? renderer.Supersample : !request.Plain;
        subject.SetUp();
        subject.DrawInPassing = renderer.Draw;

        var frames = new List<Snapshot>();
        for (var frame = 0; frame < subject.FrameCount; frame++)
        {
            var caption = subject.Prepare(frame);
            frames.Add(subject.Take(window, renderer));
            if (subject.FrameCount > 1)
            {
                frames[^1].Caption(caption);
            }
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        // With no columns given, as many as fit: pictures 260 wide go 7 to a row, or fewer if
        // there are fewer frames.
        using var sheet = Snapshot.Sheet(
            frames, request.Columns ?? subject.Columns ?? Math.Clamp(SheetWidth / (int)size.X, 1, frames.Count));
        sheet.SavePng(file);
        frames.ForEach(frame => frame.Dispose());
        return request.Timed ? DrawTimer.Measure(window, renderer) : null;
    }
}
