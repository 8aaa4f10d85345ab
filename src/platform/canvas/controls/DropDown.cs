/*
 * Shows the chosen option in a caption and, when activated, fills a copy of the switched-off list
 * with one toggle per option. Picking a toggle closes the copy, then sets Index, which rewrites
 * the caption and raises onChange. Back, a click on the copy or disabling the control closes it
 * without a choice.
 */
namespace Scuffle.Platform.Interface;

/// <summary>One of several options, picked from a list that opens over everything else. An option may be a phrase key.</summary>
public sealed class DropDown : Control
{
    public List<string> options = [];
    public Label caption = null!;

    /// <summary>A modal, kept switched off, whose descendant "Options" holds one toggle to copy for each option.</summary>
    public SceneObject list = null!;

    public SceneEvent<int> onChange = new();

    private SceneObject? open;
    private int index;

    public int Index
    {
        get => index;
        set
        {
            if (value != index)
            {
                SetSilently(value);
                if (!Owner.IsTemplate)
                {
                    onChange.Raise(index);
                }
            }
        }
    }

    /// <summary>The chosen option as it is written in <see cref="options"/>.</summary>
    public string Caption => index >= 0 && index < options.Count ? options[index] : "";

    public void SetSilently(int newIndex)
    {
        // An index outside the options is kept and gives an empty caption.
        index = newIndex;
        if (caption is not null)
        {
            Write(caption, Caption);
        }
    }

    public void Close()
    {
        open.Live()?.SetActive(false);
        open.Live()?.Destroy();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetSilently(index);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    protected override void Activate()
    {
        open = list.Copy(Canvas.RootOf(Owner)!.Owner);
        var column = Rect.Of(open.Descendant("Options")!);
        var template = column.Owner.Children[0].Get<Toggle>()!;
        for (var i = 0; i < options.Count; i++)
        {
            // The template itself becomes the last entry, so it is copied while still unaltered:
            // of three options, 0 and 1 are copies and 2 is the template.
            AddOption(i == options.Count - 1 ? template : template.Copy(column.Owner), i);
        }

        open.Get<Modal>()!.onBack.Add(Close);
        open.Get<PointerEvents>()!.onClick.Add(Close);
        open.SetActive(true);
        HangBelow(column);
    }

    private static void Write(Label label, string option)
    {
        label.Text = option;
        if (Localisation.Has(option))
        {
            // Setting Phrase drops the literal just written, so a known key follows the language.
            label.Phrase = option;
        }
    }

    private void AddOption(Toggle entry, int option)
    {
        entry.Owner.Name = options[option];
        entry.Owner.SiblingIndex = option;
        entry.first = option == index;
        entry.SetSilently(option == index);
        Write(entry.Owner.GetInChildren<Label>(includeOff: true)!, options[option]);
        entry.onChange.Add(_ =>
        {
            // Closing comes first, so onChange is raised after the list is dismissed; picking the
            // current option only closes it.
            Close();
            Index = option;
        });
    }

    private void HangBelow(Rect column)
    {
        column.x = new Extent(0.5f, 0.5f, 0.5f, 0, Rect.Size.X);
        var bounds = Rect.ScreenBounds;
        var height = column.ScreenBounds.Size.Y;
        var fitsBelow = bounds.Min.Y >= height;
        // Half of both heights separates the centres, so the edges meet: 40 and 200 give 120,
        // downwards if the column fits there, else upwards.
        column.ScreenPosition = bounds.Centre + new Vector2(0, (bounds.Size.Y + height) / (fitsBelow ? -2 : 2));
    }
}
