namespace Scuffle.Tools;

/// <summary>A scene, stage or bout as the bot plays it, seen through the game's camera unless the options move it.</summary>
public sealed class PlayedSubject(ShotRequest request, Outing outing) : Subject(request)
{
    private Playthrough? play;

    protected override float UsualMoment => 1.5f;

    public static PlayedSubject? For(ShotRequest request) =>
        Outing.Find(request.Target) is { } outing ? new PlayedSubject(request, outing) : null;

    public override void SetUp() => play = new Playthrough(outing, Session, Request.Play);

    protected override void Tick() => play!.Tick();

    protected override void Aim(int frame)
    {
        if (Request.MovesCamera)
        {
            Film(StreetView(Camera.Main?.Position.X ?? 0), frame, []);
        }
    }
}
