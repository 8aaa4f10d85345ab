namespace Scuffle.Platform.Cutscenes;

/// <summary>
/// Pages through the <see cref="ComicPanel"/>s below it, one step at a time. One step follows the last panel's,
/// for the comic to close on.
/// </summary>
public sealed class ComicPlayer : Component
{
    /// <summary>Steps per second.</summary>
    public float glideSpeed = 2.5f;

    /// <summary>While set, the reader cannot page.</summary>
    public bool disableNavigation;

    private static ComicPlayer? current;

    private List<ComicPanel> panels = [];

    /// <summary>Gives the old step and the new. A listener may undo the change by setting the step back.</summary>
    public static event Action<int, int>? TargetStepChanged;

    public static ComicPlayer? Current => current.Live();

    public int StepCount { get; private set; }

    /// <summary>
    /// Glides after <see cref="TargetStep"/>; it starts before the first step, so that the first panel arrives too.
    /// </summary>
    public float InterpolatedStep { get; private set; } = -1;

    public int TargetStep
    {
        get;
        set
        {
            var old = field;
            field = Math.Clamp(value, 0, Math.Max(0, StepCount - 1));
            if (field != old)
            {
                TargetStepChanged?.Invoke(old, field);
            }
        }
    }

    public void Next() => Page(1);

    public void Previous() => Page(-1);

    public void GoToLastStep() => TargetStep = StepCount - 1;

    protected override void OnCreate()
    {
        current = this;
        panels = Owner.GetAllInChildren<ComicPanel>(includeOff: true);
        StepCount = panels.Select(panel => panel.step).DefaultIfEmpty().Max() + 2;
    }

    protected override void OnFrame()
    {
        if (Keyboard.Pressed(Key.Enter) || Keyboard.Pressed(Key.Space) || Keyboard.Pressed(Key.Right) || Keyboard.Pressed(Key.Z)
            || Joypad.Pressed(PadButton.South))
        {
            Next();
        }
        else if (Keyboard.Pressed(Key.Left) || Joypad.Pressed(PadButton.East))
        {
            Previous();
        }

        // A skip across many steps hurries.
        var speed = glideSpeed * MathF.Max(1, 2 * MathF.Abs(TargetStep - InterpolatedStep) - 1);
        InterpolatedStep = Maths.MoveTowards(InterpolatedStep, TargetStep, speed * Clock.RealDelta);
        foreach (var panel in panels)
        {
            panel.Show(InterpolatedStep, StepCount - 1);
        }
    }

    private void Page(int by)
    {
        if (!disableNavigation)
        {
            TargetStep += by;
        }
    }
}
