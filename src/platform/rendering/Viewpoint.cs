namespace Scuffle.Platform.Rendering;

/// <summary>
/// A place to look from and a lens. The world is left-handed and the screen is not:
/// <see cref="ViewProjection"/> is the one place where that is mirrored.
/// </summary>
public readonly struct Viewpoint
{
    private readonly float near;
    private readonly float far;

    /// <summary>Half the width and height seen one metre ahead.</summary>
    private readonly Vector2 spread;

    public Viewpoint(Vector3 position, Quaternion rotation, float fieldOfView, float aspect, float near = 0.3f, float far = 400)
    {
        Position = position;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        spread = new Vector2(aspect, 1) * MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
        this.near = near;
        this.far = far;
    }

    public Vector3 Position { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }

    /// <summary>From the world to OpenGL's clip space.</summary>
    public Matrix4x4 ViewProjection => Matrix4x4.CreateLookToLeftHanded(Position, Forward, Up) * new Matrix4x4(
        1 / spread.X, 0, 0, 0,
        0, 1 / spread.Y, 0, 0,
        0, 0, (far + near) / (far - near), 1,
        0, 0, -2 * far * near / (far - near), 0);

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>(0, 0) is the bottom left of the view and (1, 1) the top right; z is the distance ahead.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var offset = point - Position;
        var depth = DepthOf(point);
        var across = new Vector2(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up)) / (spread * (depth == 0 ? 1e-6f : depth));
        return new Vector3((across + Vector2.One) / 2, depth);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Position + (Forward + Right * (point.X * 2 - 1) * spread.X + Up * (point.Y * 2 - 1) * spread.Y) * point.Z;

    public bool Sees(Bounds box) => Sees(box.Centre, box.HalfSize);

    /// <summary>False only when the box lies wholly beyond one side of the view.</summary>
    public bool Sees(Vector3 centre, Vector3 extents)
    {
        var offset = centre - Position;
        return Reach(Forward) >= near && Reach(-Forward) >= -far
            && Reach(Forward * spread.X + Right) >= 0 && Reach(Forward * spread.X - Right) >= 0
            && Reach(Forward * spread.Y + Up) >= 0 && Reach(Forward * spread.Y - Up) >= 0;

        float Reach(Vector3 inward) => Vector3.Dot(offset, inward) + Vector3.Dot(extents, Vector3.Abs(inward));
    }
}
