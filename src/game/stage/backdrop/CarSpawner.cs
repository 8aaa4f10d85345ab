namespace Scuffle.Game.Stage;

/// <summary>Now and then sends a car down the street, one at a time.</summary>
public sealed class CarSpawner : Component
{
    public List<SceneObject> car = [];
    public SceneObject spawnPoint = null!;
    public float spawnTestDelay;

    /// <summary>Percent, at each test.</summary>
    public int spawnChance;

    /// <summary>Seconds a car lasts.</summary>
    public int destroyTime;

    public SceneObject? currentCar;

    protected override void OnStart() => Run(Traffic());

    private IEnumerable<Wait> Traffic()
    {
        while (true)
        {
            yield return Wait.Seconds(spawnTestDelay);
            if (!currentCar.Exists() && Dice.Range(0, 100) < spawnChance)
            {
                var model = car[Dice.Range(0, car.Count)];
                currentCar = model.Copy(spawnPoint.Position, model.Rotation);
                currentCar.Destroy(destroyTime);
            }
        }
    }
}
