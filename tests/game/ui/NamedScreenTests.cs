/*
 * Opens every named screen in both languages and audits its layout at three window sizes, on the
 * same open screen, so resizing has to lay it out afresh.
 */
using Scuffle.Tools;

namespace Scuffle.Tests.UI;

public class NamedScreenTests : GameTest
{
    public static TheoryData<string, string> Screens()
    {
        var screens = new TheoryData<string, string>();
        foreach (var name in NamedScreens.Names)
        {
            screens.Add(name, Localisation.English);
            screens.Add(name, Localisation.Portuguese);
        }

        return screens;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_can_be_read_at_every_window_size(string screen, string language)
    {
        // Set before the screen opens, so that its texts are made in this language.
        Localisation.Language = language;
        NamedScreens.Open(screen, Session);
        Play(0.5f);
        foreach (var (width, height) in ((int, int)[])[(1280, 720), (1920, 1080), (1024, 768)])
        {
            Screen.Resize(width, height);
            Frames();
            // An empty list means that nothing was found. The message is built even on success, so
            // the audit runs twice for each size.
            Assert.True(CanvasAudit.Run() is [], $"At {width}x{height}: {string.Join("; ", CanvasAudit.Run())}");
        }
    }
}
