/*
 * Checks what lies over the other screens: the pop-up, the loading overlay, the loading picture
 * and the download window. Each test builds only the pieces it needs, calls them as the game
 * would, and compares their texts, pictures or answers. The pop-up is tried with the loading
 * overlay already showing, so it must still receive the keys.
 */
using Scuffle.Tests.Interface;
using static Scuffle.Game.UI.GenericPopUp.DialogResult;

namespace Scuffle.Tests.UI;

public class OverlayTests : CanvasTest
{
    private const string Overlays = "/PopUp: { extends: ui/pop-up }\n/Loading: { extends: ui/loading-overlay }\n";

    /// <summary>
    /// A message's only button answers Cancel, even by Enter. Escape cancels a question, closes a
    /// notice without an answer if it is closeable, and otherwise leaves it open.
    /// </summary>
    [Theory]
    [InlineData("message", Key.Enter, Cancel, false)]
    [InlineData("question", Key.Enter, Confirm, false)]
    [InlineData("question", Key.Escape, Cancel, false)]
    [InlineData("notice", Key.Escape, None, true)]
    [InlineData("closeable notice", Key.Escape, None, false)]
    public void The_pop_up_is_answered_above_the_loading_overlay(
        string kind, Key key, GenericPopUp.DialogResult result, bool open)
    {
        Scene(Overlays + "/Second: { extends: ui/pop-up }");
        Frames();
        LoadingScreen.Show();
        Localisation.Language = Localisation.Portuguese;
        // The scene holds two pop-ups, and Single throws unless just one of them is left after the
        // first frames.
        var popUp = World.FindComponents<GenericPopUp>().Single();
        Action show = kind switch
        {
            "message" => () => popUp.ShowMessage("USure", "No key.", "Yes"),
            "question" => () => popUp.ShowConfirmationDialog("USure", "No key.", "Yes", "No", false),
            _ => () => popUp.ShowConfirmationDialogWithOneButton("USure", "No key.", "Yes", kind != "notice"),
        };
        show();
        // "USure" is a key with a translation. "No key." has none and is shown as it stands.
        Assert.Equal(("Tem certeza?", "No key."), (popUp.title.Text, popUp.message.Text));
        // A message shows its button text as given, while the other two kinds translate it, so
        // "Yes" becomes "Sim".
        Assert.Equal(kind == "message" ? "Yes" : "Sim", Focus.Current!.Owner.GetInChildren<Label>()!.Text);
        Tap(key);
        Assert.Equal((result, open), (popUp.result, popUp.IsOpen));
    }

    [Fact]
    public void The_dots_cycle_every_time_the_overlay_shows()
    {
        Scene(Overlays);
        // The second round has to start from one dot again, not from where the first was hidden.
        for (var times = 0; times < 2; times++)
        {
            LoadingScreen.Show();
            Play(0.3f);
            Assert.Equal("Loading.", The<LoadingThreeDots>().loadingText.Text);
            Play(0.4f);
            Assert.Equal("Loading...", The<LoadingThreeDots>().loadingText.Text);
            LoadingScreen.Hide();
        }
    }

    /// <summary>
    /// The fourth case differs from a real scene name only in its small s and gets the default
    /// picture, so case matters in the lookup.
    /// </summary>
    [Theory]
    [InlineData("KestrelBarScene", "Cena 1")]
    [InlineData("Stage3-4", "Cena 3")]
    [InlineData("Stage4-4", "Default 1")]
    [InlineData("stage1-1", "Default 1")]
    [InlineData("Mission Dome Horde", "Dome")]
    public void The_loading_scene_shows_the_picture_chosen_last(string scene, string id)
    {
        // Called for its effect: it makes the choice that the loading scene shows afterwards, and
        // the returned picture is not needed.
        LoadingImage.GetStageSprite(scene);
        SceneLoader.LoadNow("LoadingScene");
        var (expected, shown) = (LoadingImage.GetStageImageById(id)!, The<LoadingImage>());
        Assert.Equal((expected.sprite, expected.textSprite), (shown.image!.picture, shown.textImage!.picture));
    }

    /// <summary>
    /// The share is rounded and kept within 0 and 100 %, so 1.2 gives 100% and -1 gives 0%. Sizes
    /// step up at 1000 and not at 1024: 999 is still bytes, 1000 is 1.00KB. The two are independent
    /// of each other.
    /// </summary>
    [Theory]
    [InlineData(0.456f, 999, "46%", "999.00B/2.50GB")]
    [InlineData(1.2f, 1000, "100%", "1.00KB/2.50GB")]
    [InlineData(-1, 1.5e6f, "0%", "1.50MB/2.50GB")]
    public void A_download_shows_its_share_and_sizes(float bar, float bytes, string percentage, string size)
    {
        var window = Spawn("extends: ui/progress-window").Require<ProgressWindow>();
        window.SetMaxSize(2.5e9f);
        window.UpdateProgress(bar, bytes);
        // The decimal mark may follow the machine's culture, so a comma is accepted as a point.
        Assert.Equal((percentage, size), (window.progressPercentage.Text, window.progressSize.Text.Replace(',', '.')));
    }
}
