namespace Scuffle.Game.UI;

/// <summary>Glides the main screen's camera to the part of the body that a category is about.</summary>
public sealed class ShopCameraPosition : Component
{
    public Vector3 fullBody = new(-518.77f, -0.5f, 6.38f);
    public Vector3 Head = new(-517.66f, 1.02f, 11.31f);
    public Vector3 Torso = new(-517.66f, 1.02f, 11.31f);
    public Vector3 Legs = new(-517.66f, -2.01f, 11.31f);
    public Vector3 Feet = new(-517.66f, -2.01f, 11.31f);
    public Vector3 Accessories = new(-517.66f, -0.4f, 11.31f);

    /// <summary>The seconds that a move lasts.</summary>
    public float transitionSpeed;

    public string? currentPosition;

    public void GoToPosition(string position)
    {
        if (Owner.ActiveInScene && position != currentPosition)
        {
            currentPosition = position;

            // A move under way goes on: each lasts as long, so the last one asked for ends last, where it was sent.
            Run(MoveCamera(Position, Preset(position), transitionSpeed));
        }
    }

    public void ResetPosition()
    {
        if (Owner.ActiveInScene)
        {
            GoToPosition("FullBody");
        }
        else
        {
            Owner.Position = fullBody;
        }
    }

    public IEnumerable<Wait> MoveCamera(Vector3 StartPosition, Vector3 Destination, float speed)
    {
        Owner.Position = StartPosition;
        for (var elapsed = 0f; elapsed < speed; elapsed += Clock.Delta)
        {
            // From where it is rather than from where it began, so it sets off fast and settles gently.
            Owner.Position = Vector3.Lerp(Position, Destination, elapsed / speed);
            yield return Wait.Frame;
        }

        Owner.Position = Destination;
    }

    public IEnumerable<Wait> MoveToPositionWithDelay(Vector3 Destination, float speed, float WaitTime)
    {
        yield return Wait.Seconds(WaitTime);
        yield return Wait.For(Run(MoveCamera(Position, Destination, speed)));
    }

    private Vector3 Preset(string name) => name switch
    {
        nameof(Head) => Head,
        nameof(Torso) => Torso,
        nameof(Legs) => Legs,
        nameof(Feet) => Feet,
        nameof(Accessories) => Accessories,
        _ => fullBody,
    };
}
