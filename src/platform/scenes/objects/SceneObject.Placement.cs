namespace Scuffle.Platform.Scenes;

// Where an object stands. World values are worked out on demand and kept until it, or something above it, moves.
public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private Vector3 worldScale;
    private int placementVersion;
    private bool hasMoved = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value.Normalized());
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 LocalEuler
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Maths.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Settled().worldRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The product of all scales above; exact unless an unevenly scaled parent holds a turned child.</summary>
    public Vector3 WorldScale
    {
        get => Settled().worldScale;
        set => LocalScale = Parent?.WorldScale is { X: not 0f, Y: not 0f, Z: not 0f } above ? value / above : value;
    }

    /// <summary>Pitch, yaw and roll in the world, each in 0..360.</summary>
    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Maths.Euler(value);
    }

    public float Yaw
    {
        get => Euler.Y;
        set => Euler = Euler with { Y = value };
    }

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Matrix4x4 WorldMatrix => Settled().worldMatrix;

    /// <summary>Differs from its last reading if the object may have moved in the world since.</summary>
    public int PlacementVersion => Settled().placementVersion;

    /// <summary>Where it is shown: like <see cref="Position"/>, but gliding between physics steps.</summary>
    public Vector3 DrawPosition => Position + InheritedDrawOffset;

    public Matrix4x4 DrawMatrix => WorldMatrix with { Translation = DrawPosition };

    internal Vector3 DrawOffset { get; set; }

    private Vector3 InheritedDrawOffset => Parent == null ? DrawOffset : DrawOffset + Parent.InheritedDrawOffset;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void LookAt(Vector3 point) => Rotation = Maths.LookRotation(point - Position);

    private void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            MarkMoved();
        }
    }

    private void MarkMoved()
    {
        // Nothing below a moved object can be settled, so there is no need to go on.
        if (hasMoved)
        {
            return;
        }

        hasMoved = true;
        foreach (var child in children)
        {
            child.MarkMoved();
        }
    }

    private SceneObject Settled()
    {
        if (!hasMoved)
        {
            return this;
        }

        worldMatrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        worldMatrix.Translation = localPosition;
        (worldRotation, worldScale) = (localRotation, localScale);
        if (Parent?.Settled() is { } parent)
        {
            worldMatrix *= parent.worldMatrix;
            worldRotation = parent.worldRotation * localRotation;
            worldScale *= parent.worldScale;
        }

        placementVersion++;
        hasMoved = false;
        return this;
    }
}
