/*
 * Shows pictures straight from the content, with no scene: Prepare picks one and Take draws it
 * alone.
 */
namespace Scuffle.Tools;

/// <summary>A picture by its name; or a sheet of all whose names start alike, written with a star: "portraits/*".</summary>
public sealed class PictureSubject(ShotRequest request, List<Picture> pictures) : Subject(request)
{
    /// <summary>
    /// Starts at the first picture because Size is read before any Prepare, so that one sets the
    /// shape for the whole sheet.
    /// </summary>
    private Picture shown = pictures[0];

    public override int FrameCount => pictures.Count;

    /// <summary>
    /// On a sheet the height stops at 300: an aspect of 2 and a height of 600 give 600 by 300.
    /// </summary>
    public override Vector2 Size => new Vector2(shown.Aspect, 1) * (FrameCount > 1 ? Math.Min(shown.Height, 300) : shown.Height);

    public static PictureSubject? For(ShotRequest request)
    {
        // The search goes by the name without its star, and only a starred target keeps more than
        // the exact match.
        var found = Content.All<Picture>(request.Target.TrimEnd('*')).FindAll(
            picture => request.Target.EndsWith('*') || picture.Name == request.Target);
        return found.Count > 0 ? new PictureSubject(request, found) : null;
    }

    public override void SetUp()
    {
    }

    public override string Prepare(int frame) => (shown = pictures[frame]).Name;

    public override Snapshot Take(Window window, Renderer renderer)
    {
        renderer.DrawOnly(shown);
        return window.Capture();
    }
}
