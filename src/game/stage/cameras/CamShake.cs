namespace Scuffle.Game.Stage;

/// <summary>Shakes the camera's local position along three curves.</summary>
public sealed class CamShake : Component
{
    public Curve? camShakeX;
    public Curve? camShakeY;
    public Curve? camShakeZ;
    public float multiplier = 1;
    /// <summary>Gives each axis a random sign per shake.</summary>
    public bool randomize;
    /// <summary>The curves are read from 0 to this, which takes its square in seconds.</summary>
    public float time = 0.5f;

    public void Shake(float intensity) => Run(ShakeBy(intensity * multiplier));

    private IEnumerable<Wait> ShakeBy(float strength)
    {
        // Drawn for every shake, so that the draws after it do not hang on the setting.
        var signs = new Vector3(RandomSign(), RandomSign(), RandomSign());
        var scale = strength * (randomize ? signs : Vector3.One);
        for (var progress = 0f; progress < time; progress += Clock.Delta / time)
        {
            Owner.LocalPosition =
                scale * new Vector3(Read(camShakeX, progress), Read(camShakeY, progress), Read(camShakeZ, progress));
            yield return Wait.Frame;
        }
        Owner.LocalPosition = Vector3.Zero;
    }

    private static float Read(Curve? curve, float progress) => curve?.Evaluate(progress) ?? 0;

    private static int RandomSign() => Dice.Range(0, 2) * 2 - 1;
}
