namespace Scuffle.Platform.Rendering;

/// <summary>Anything that can be shown as an image. Its pixels are made only when it is first drawn.</summary>
[AssetFolder("pictures")]
public abstract class Picture : Asset
{
    public abstract int Width { get; }
    public abstract int Height { get; }
    public float Aspect => (float)Width / Height;
}

/// <summary>A picture that works out its own pixels.</summary>
public abstract class PaintedPicture : Picture
{
    /// <summary>Red, green, blue and alpha for each pixel, top row first.</summary>
    public abstract byte[] Paint();
}

/// <summary>Shows what a camera sees just now: the one whose target it is.</summary>
public sealed class CameraPicture : Picture
{
    public Vector2 size = new(512, 512);

    public override int Width => (int)size.X;
    public override int Height => (int)size.Y;
}
