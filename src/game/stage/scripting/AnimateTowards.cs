namespace Scuffle.Game.Stage;

/// <summary>Lifts and lowers its object with a glide: a shutter, a gate, a platform.</summary>
public sealed class AnimateTowards : Component
{
    public float speed;
    public float distance;
    public bool isUp;

    private Vector3 finalPosition;
    private float factor;

    public void goUp() => GlideTo(up: true);

    public void goDown() => GlideTo(up: false);

    private void GlideTo(bool up)
    {
        if (isUp != up)
        {
            (isUp, factor) = (up, 0);
            finalPosition = Position + new Vector3(0, up ? distance : -distance, 0);
            Run(Glide());
        }
    }

    private IEnumerable<Wait> Glide()
    {
        while (factor < 1)
        {
            factor += Clock.Delta * speed;
            Position = Maths.Lerp(Position, finalPosition, factor);
            yield return Wait.Frame;
        }
    }
}
