namespace Scuffle.Tools;

/// <summary>One of the <see cref="NamedScreens"/>. Its seconds count from the last step of the way there.</summary>
public sealed class ScreenSubject(ShotRequest request) : Subject(request)
{
    private float openedAt;

    public static ScreenSubject? For(ShotRequest request) =>
        NamedScreens.Names.Contains(request.Target) ? new ScreenSubject(request) : null;

    public override void SetUp()
    {
        NamedScreens.Open(Request.Target, Session);
        openedAt = Clock.RealNow;
    }

    public override string Prepare(int frame)
    {
        var moment = (Request.At ?? UsualMoment) + frame * (Request.Every ?? 0.1f);
        while (Clock.RealNow < openedAt + moment)
        {
            Tick();
        }

        return FormattableString.Invariant($"{moment:0.00} s");
    }
}
