/*
 * Checks that meshes are built by jobs on other threads while a scene is still held back from
 * entering, and that a job which fails keeps its exception until its result is read. Both tests
 * poll for completion, with a ceiling of two minutes.
 */
namespace Scuffle.Tests.Resources;

public sealed class WorkshopTests : GameTest
{
    [Fact]
    public void A_scene_on_its_way_in_has_its_set_and_waiting_enemies_made_and_their_portraits_asked_for()
    {
        Workshop.Open();
        SceneObject? scene = null;
        SceneLoader.Assembled += assembled => scene = assembled;

        SceneLoader.LoadInBackground("Stage2-1").AllowActivation = false;
        for (var frame = 0; frame < 5; frame++)
        {
            World.Tick();
        }

        // Outfits are sought with includeOff because enemies still waiting to come on are switched
        // off.
        List<IMadeAhead> parts = [scene!.GetInChildren<Scenery>()!, .. scene.GetAllInChildren<Outfit>(includeOff: true)];
        var jobs = parts.ConvertAll(part => part.Job);
        Assert.True(SpinWait.SpinUntil(() => jobs.TrueForAll(job => job.IsDone), TimeSpan.FromMinutes(2)));
        Assert.NotEmpty(scene.GetInChildren<Scenery>()!.Meshes);
        Assert.Contains(scene.GetInChildren<EnemyActions>(includeOff: true)!.facePicture, Workshop.EarlyShots);
    }

    [Fact]
    public void A_fault_on_another_thread_reaches_whoever_asks_for_the_mesh()
    {
        var shot = Yaml.Parse("subject: { ShapeVisual: { shape: { parts: [no-such-shape] } } }").As<StagedShot>();

        var job = Assert.Single(shot.Prepare());

        Assert.True(SpinWait.SpinUntil(() => job.IsDone, TimeSpan.FromMinutes(2)));
        Assert.Throws<ContentException>(() => ((Job<List<MovingMesh>>)job).Result);
    }
}
