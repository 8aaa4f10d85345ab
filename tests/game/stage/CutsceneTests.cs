/*
 * Checks the scenes that play without a fight: a timeline film, a comic and a loading panel. Each
 * test builds a small scene from text, drives it by direct calls or key presses, and lets time
 * run. What counts is the order of events, which objects are active, since World.Find passes over
 * inactive ones, and which scene is loaded at the end.
 */
namespace Scuffle.Tests.Stage;

public class CutsceneTests : GameTest
{
    [Fact]
    public void A_cinematic_starts_once_moves_its_actors_fires_its_cues_and_ends()
    {
        Scene("""
            /Actor: {}
            /Title: { active: false }
            /Film:
              TimelinePlayer:
                seconds: 2
                tracks:
                  - MoveTrack: { subject: Actor, keys: [{ time: 0, at: 0 }, { time: 2, at: [4, 0, 0] }] }
                  - ShowTrack: { subject: Title, from: 0.5, until: 1.5 }
                cues: [{ at: 1.5, call: Actor > Tag = Done }]
              CinematicControl: {}
            """);
        var (film, actor) = (The<CinematicControl>(), World.Find("Actor")!);
        List<string> events = [];
        film.onStartEvent.Add(() => events.Add("start"));
        film.onEndEvent.Add(() => events.Add("end"));
        // This start falls due after two seconds, when the film begun by the direct call one
        // second later is already halfway through. It must be ignored, which is why a single start
        // and a single end are expected.
        film.PlayCinematicWithDelay(2);
        Play(1);
        film.PlayCinematic();
        Play(1);
        // One second into a two-second move from 0 to 4 the actor is at 2, and Title is inside its
        // window of 0.5 to 1.5.
        Assert.Equal(2, actor.Position.X, 0.15f);
        Assert.NotNull(World.Find("Title"));
        Play(4);
        Assert.Equal(["start", "end"], events);
        // The actor rests exactly on its last key, the cue at 1.5 has set the tag, and Title is
        // hidden again.
        Assert.Equal((4, "Done", null), (actor.Position.X, actor.Tag, World.Find("Title")));
    }

    [Fact]
    public void A_comic_pages_up_to_its_stop_and_leads_on_from_its_last_step()
    {
        Scene("""
            /Comic:
              Canvas: {}
              ComicPlayer: {}
              ComicbookSceneControl: { nextScene: SparringRing, stopStep: 1 }
              CustomComicEventTrigger: { endEvent: ComicbookSceneControl.NextScene() }
              /First: { Rect: {}, ComicPanel: { until: 1 } }
              /Second: { Rect: {}, ComicPanel: { step: 1 } }
              /Third: { Rect: {}, ComicPanel: { step: 2 } }
            """);
        // Joins the names of all visible panels, so two showing at once would fail the comparison
        // too.
        string Shown() => string.Join(',', World.FindComponents<ComicPanel>().Select(panel => panel.Owner.Name));
        Play(1);
        Assert.Equal("First", Shown());
        // One press would be enough to reach Second; the other two show that stopStep holds the
        // comic there.
        for (var presses = 0; presses < 3; presses++)
        {
            Keyboard.Tap(Key.Enter);
            Play(1);
        }

        Assert.Equal("Second", Shown());

        // The log keeps only so many entries a run, which a line for every frame read would spend on nothing.
        Assert.InRange(Logged.Count, 0, 10);
        // With -1 nothing holds the comic any longer, and a tap of K must bring it to the scene
        // named in nextScene.
        The<ComicbookSceneControl>().stopStep = -1;
        Keyboard.Tap(Key.K);
        PlayUntil(() => SceneLoader.CurrentName == "SparringRing");
    }

    [Fact]
    public void A_loading_panel_waits_for_its_start_button()
    {
        Scene("/Start: {}\n/Panel: { TempNextScene: { startButton: Start }, ScreenTransition: {} }");
        var panel = The<TempNextScene>();
        panel.ScreenTransitions = The<ScreenTransition>();
        panel.GoToScene("SparringRing");
        // Three seconds pass without the change of scene, and the start button must be showing.
        Play(3);
        Assert.NotNull(World.Find("Start"));
        // Called directly in place of a press on the button; the scene then has to follow within a
        // second.
        panel.UnlockNext();
        PlayUntil(() => SceneLoader.CurrentName == "SparringRing", 1);
    }
}
