/*
 * Checks the addresses that the feedback and device forms open, and the single result that a video
 * reports when it ends. The forms run against Browser, which records each address instead of
 * opening it. The video test lets the clock run into the film, ends it in one of three ways and
 * then waits long enough for a second report to show up.
 */
namespace Scuffle.Tests.Online;

public sealed class FormAndVideoTests : GameTest
{
    [Fact]
    public void The_forms_open_with_the_device_filled_in_and_escaped()
    {
        var device = new Browser();
        Backend.Device = device;
        Backend.Settings.feedbackFormAddress = "https://forms.test/feedback";
        Scene("""
            /Canvas:
              Canvas:
              /Feedback:
                FeedBackWindow: { options: Kind, reportType: Type }
                FormButton: { form: Feedback }
                /Kind: { extends: ui/drop-down, with: { options: [Feedback, Bug] } }
                /Type: { Label: {} }
              /Report: { FormInfoSender: {}, FormButton: { form: Device } }
            """);
        var window = The<FeedBackWindow>();
        // The device form has no address at this point, so the object with its button is not to be
        // found.
        Assert.Null(World.Find("Report"));
        window.options.Index = 1;
        window.Open();
        Assert.Equal("[Bug]", window.reportType.Text);

        window.Send();
        Backend.Settings.deviceFormAddress = "https://forms.test/device";
        Spawn("FormInfoSender: {}").Require<FormInfoSender>().RedirectToForm();

        Assert.False(window.Owner.Active);
        // The ampersand in "A&B" must become %26, or it would begin a new parameter. The feedback
        // form packs the whole graphics description into one field, where the device form sends
        // only the memory, 2.
        Assert.Equal(
            [
                "https://forms.test/feedback?entry.702023346=A%26B&entry.1920377210=OS%201&entry.727703614=cpu&entry.1636598486=8"
                + "&entry.1603667367=card%2C%20Type%3A%20GL%2C%20Version%3A%203%2C%20Total%20memory%3A%202",
                "https://forms.test/device?usp=pp_url&entry.702023346=A%26B&entry.1920377210=OS%201&entry.1636598486=8"
                + "&entry.1603667367=2&entry.727703614=cpu",
            ],
            device.Opened);
    }

    [Theory]
    [InlineData(VideoResult.Finished)]
    [InlineData(VideoResult.Skipped)]
    [InlineData(VideoResult.Failed)]
    public void A_video_ends_once_and_is_finished_only_when_watched_through(VideoResult ending)
    {
        var results = new List<VideoResult>();
        Backend.Videos.Initialise("", testMode: false);
        Backend.Videos.GetContent("energyVideoReward")!.Show(results.Add);
        Play(2);
        // A video that is playing can't be requested again.
        Assert.False(Backend.Videos.IsReady("energyVideoReward"));
        if (ending == VideoResult.Skipped)
        {
            Backend.Videos.Playing!.Skip();
        }
        else if (ending == VideoResult.Failed)
        {
            Backend.Outages.Fail(ServiceCall.Video);
        }

        // An untouched video runs to its end in this time. Comparing with a one-element list also
        // catches a callback that fires twice.
        Play(10);

        Assert.Equal([ending], results);
    }

    /// <summary>
    /// Its values contain an ampersand and spaces on purpose, to show the escaping.
    /// </summary>
    private sealed class Browser : IDevice
    {
        public List<string> Opened { get; } = [];
        public DeviceInfo Info => new("A&B", "OS 1", "cpu", 8);
        public GraphicsInfo Graphics { get; set; } = new("card", "GL", "3", 2);
        public bool IsReachable => true;

        public void OpenPage(string address) => Opened.Add(address);
    }
}
