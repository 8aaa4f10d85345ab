namespace Scuffle.Game.Combat;

/// <summary>A floor in ever worse states of repair, of which one shows at a time.</summary>
public sealed class DestroyParticle : Component
{
    /// <summary>The layers after the first that are hidden at the start. Any beyond them must be off already.</summary>
    private const int HiddenLayers = 3;

    /// <summary>The layer on show.</summary>
    public int count;
    public List<SceneObject> ParticleFloors = [];

    /// <summary>Breaks the layer on show and uncovers the next.</summary>
    public void Destroi()
    {
        if (count < ParticleFloors.Count)
        {
            ParticleFloors[count++].Live()?.Destroy();
            ParticleFloors.ElementAtOrDefault(count).Live()?.SetActive(true);
        }
    }

    protected override void OnStart()
    {
        count = 0;
        foreach (var layer in ParticleFloors.Skip(1).Take(HiddenLayers))
        {
            layer.SetActive(false);
        }
    }
}
