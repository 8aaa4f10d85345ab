namespace Scuffle.Tools;

/// <summary>A scene left to itself, seen through its own camera unless the options move it.</summary>
public class SceneSubject(ShotRequest request) : Subject(request)
{
    protected override float UsualMoment => 1.5f;

    public static SceneSubject? For(ShotRequest request) => SceneLoader.Has(request.Target) ? new SceneSubject(request) : null;

    public override void SetUp() => SceneLoader.LoadNow(Request.Target);

    protected override void Aim(int frame)
    {
        if (Request.MovesCamera)
        {
            Film(StreetView(Camera.Main?.Position.X ?? 0), frame, []);
        }
    }
}
