namespace Scuffle.Platform.Rendering;

/// <summary>What a camera shows where it sees nothing.</summary>
public enum CameraClear
{
    Sky,
    Colour,

    /// <summary>Whatever the cameras before it drew.</summary>
    Nothing,
}

/// <summary>Shows the world from its object, looking along its forward axis, on the screen or in a picture.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Vertical, in degrees.</summary>
    public float fieldOfView = 32;
    public float near = 0.3f;
    public float far = 400;
    public LayerMask cullingMask = LayerMask.All;
    public CameraClear clear;
    public Colour background = Colour.Black;

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    public int order;

    /// <summary>The picture to draw into, in place of the screen.</summary>
    public CameraPicture? target;

    /// <summary>The camera tagged <see cref="MainTag"/>, or else the first that draws on the screen.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var camera in DrawRoster.Cameras)
            {
                if (camera.Owner.Tag == MainTag)
                {
                    return camera;
                }

                first ??= camera.target is null ? camera : null;
            }

            return first;
        }
    }

    public float Aspect => target?.Aspect ?? Screen.Aspect;

    /// <summary>The view as the rules know it.</summary>
    public Viewpoint View => new(Position, Owner.Rotation, fieldOfView, Aspect, near, far);

    /// <summary>The view as drawn, smoothed between physics steps.</summary>
    public Viewpoint DrawView => new(Owner.DrawPosition, Owner.Rotation, fieldOfView, Aspect, near, far);

    public bool Sees(Bounds box) => View.Sees(box);

    /// <inheritdoc cref="Viewpoint.WorldToViewport"/>
    public Vector3 WorldToViewport(Vector3 point) => View.WorldToViewport(point);

    public Vector3 ViewportToWorld(Vector3 point) => View.ViewportToWorld(point);

    protected override void OnEnable() => DrawRoster.Cameras.Add(this);

    protected override void OnDisable() => DrawRoster.Cameras.Remove(this);
}
