namespace Scuffle.Platform.Interface;

/// <summary>
/// The root of a tree of interface rectangles. It covers the screen and is at least 1280 by 720 units whatever the window;
/// a canvas inside another is an ordinary rectangle. Disabling it hides its tree while the components in it keep running.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    /// <summary>A canvas is drawn over those of a lower order.</summary>
    public int order;

    /// <summary>With a camera the canvas is part of that camera's picture, beneath every overlay canvas.</summary>
    public Camera? camera;

    /// <summary>Of two camera canvases of one order, the nearer is drawn on top.</summary>
    public float planeDistance = 1;

    private static List<Canvas> enabledCanvases = [];
    private static List<Canvas> roots = [];

    public static float PixelsPerUnit => Math.Min(Screen.Size.X / ReferenceSize.X, Screen.Size.Y / ReferenceSize.Y);

    public bool IsOverlay => !camera.Exists();

    public bool IsRoot => Owner.Parent?.GetInParents<Canvas>() is null;

    /// <summary>The outermost canvas above an object, or on it.</summary>
    public static Canvas? RootOf(SceneObject item) => (item.Parent is { } parent ? RootOf(parent) : null) ?? item.Get<Canvas>();

    /// <summary>
    /// Lays out every showing canvas and returns them from back to front. Nothing is laid out until someone looks.
    /// </summary>
    internal static List<Canvas> ReflowAll()
    {
        roots.Clear();
        foreach (var canvas in enabledCanvases)
        {
            if (canvas.IsRoot)
            {
                var index = roots.Count;
                while (index > 0 && canvas.IsBehind(roots[index - 1]))
                {
                    index--;
                }

                roots.Insert(index, canvas);
                Rect.Of(canvas.Owner).Reflow();
            }
        }

        return roots;
    }

    protected override void OnEnable() => enabledCanvases.Add(this);

    protected override void OnDisable() => enabledCanvases.Remove(this);

    private bool IsBehind(Canvas other) =>
        (IsOverlay, order, -planeDistance).CompareTo((other.IsOverlay, other.order, -other.planeDistance)) < 0;
}
