namespace Scuffle.Tools;

/// <summary>
/// Something <c>./dev shot</c> can take pictures of. A new kind derives from this and joins <see cref="Find"/>.
/// </summary>
public abstract class Subject(ShotRequest request)
{
    /// <summary>Seconds before a picture that are drawn too: as long as the longest trail lasts.</summary>
    private const float DrawnLeadIn = 0.4f;

    private Camera? camera;

    /// <summary>The targets that have a plain name.</summary>
    public static IEnumerable<string> Names =>
        [.. Outing.Names, .. NamedScreens.Names, .. Content.PrefabNames, .. Content.Names<Picture>()];

    public GameSession Session { get; set; } = null!;

    /// <summary>
    /// Draws the frames just before each picture, as a window would: a trail is laid along the places where it was drawn.
    /// </summary>
    public Action? DrawInPassing { get; set; }

    protected ShotRequest Request => request;

    /// <summary>The pixels of one picture. Those of a sheet are smaller.</summary>
    public virtual Vector2 Size => FrameCount > 1 ? new Vector2(640, 360) : new Vector2(1280, 720);

    public virtual int FrameCount => request.Frames ?? 1;

    /// <summary>Pictures to a row of a sheet, if the subject cares.</summary>
    public virtual int? Columns => null;

    /// <summary>The second at which the first picture is taken, unless one was asked for.</summary>
    protected virtual float UsualMoment => 0.5f;

    public static Subject? Find(ShotRequest request) =>
        CosmeticsSubject.For(request) ?? ScreenSubject.For(request) ?? ClipSubject.For(request)
        ?? PlayedSubject.For(request) ?? PrefabSubject.For(request) ?? PictureSubject.For(request) as Subject;

    /// <summary>Puts the subject in the world.</summary>
    public abstract void SetUp();

    /// <summary>Plays on to the moment of a picture and points the camera. Returns its caption on a sheet.</summary>
    public virtual string Prepare(int frame)
    {
        var moment = (request.At ?? UsualMoment) + frame * (request.Every ?? (request.Orbit == 0 ? 0.1f : 0));
        var last = Math.Max(1, MathF.Round(moment * Clock.FramesPerSecond));
        while (Clock.Frame < last)
        {
            Tick();
            if (Clock.Frame < last && last - Clock.Frame <= DrawnLeadIn * Clock.FramesPerSecond)
            {
                DrawInPassing?.Invoke();
            }
        }

        Aim(frame);
        return FormattableString.Invariant($"{moment:0.00} s");
    }

    /// <summary>The picture, once the moment is prepared.</summary>
    public virtual Snapshot Take(Window window, Renderer renderer)
    {
        // Staged shots that a frame shows for the first time are blank until a later one.
        renderer.Draw();
        while (Pictures.Pending)
        {
            renderer.Draw();
        }

        return window.Capture();
    }

    /// <summary>Plays one frame. A subject that presses keys does it here.</summary>
    protected virtual void Tick() => World.Tick();

    protected virtual void Aim(int frame)
    {
    }

    /// <summary>The game's own view of a stretch of street.</summary>
    protected static Framing StreetView(float x) =>
        new() { target = new(x, 0.98f, 0), yaw = 0, pitch = 14, height = 6.2f, fieldOfView = 32 };

    /// <summary>Takes over the screen with a camera of the tool's own.</summary>
    protected void Film(Framing framing, int frame, List<Visual> visuals)
    {
        camera = camera.Live()
            ?? new SceneObject("Shot camera").Add<Camera>(made => (made.order, made.near) = (int.MaxValue, 0.1f));
        camera.fieldOfView = framing.fieldOfView;
        (camera.Position, camera.Owner.Rotation) = request.Adjust(framing, frame).Aim(visuals, Screen.Aspect);
    }
}
