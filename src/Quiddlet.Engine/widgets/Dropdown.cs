namespace Quiddlet.Engine;

/// <summary>One choice from a list that opens under the widget, above everything else.</summary>
public class Dropdown : Selectable
{
    private const int ListSortOrder = 30_000;

    private SceneObject? _openList;
    private int _value;

    public event Action<int>? Changed;

    public required Label Caption { get; init; }

    /// <summary>Makes the panel that holds the rows. It is as wide as the widget and has to find its own height.</summary>
    public required Func<INode> ListTemplate { get; init; }

    /// <summary>Makes a row from an option's text and whether it is the chosen one.</summary>
    public required Func<string, bool, Button> RowTemplate { get; init; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetSilently(_value);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetSilently(value);
            if (_value != before)
            {
                Changed?.Invoke(_value);
            }
        }
    }

    public bool IsOpen => _openList is not null;

    /// <summary>Shows a stored value without raising <see cref="Changed"/>.</summary>
    public void SetSilently(int index)
    {
        _value = Math.Max(0, Math.Min(index, Options.Count - 1));
        Caption.Text = Options.ElementAtOrDefault(_value) ?? "";
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (IsInteractable && !IsOpen)
        {
            Open();
        }
    }

    public void Close()
    {
        _openList?.Destroy();
        _openList = null;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    private void Open()
    {
        var outside = new SceneObject("Outside").With(new Button()).Sized(4 * Viewport.Height);
        outside.Clicked += Close;
        var list = ListTemplate().Holding(Options.Select(Row)).Blocking().Object;
        (list.AnchorMin, list.AnchorMax, list.Pivot) = (Anchor.BottomLeft, Anchor.BottomRight, Anchor.Top);
        _openList = new SceneObject("DropdownList", outside, list).Floating().Under(this).Also(new Canvas { SortOrder = ListSortOrder });

        Layout.Rebuild(_openList);
        list.Shift = new(0, Math.Max(0, -list.WorldBounds.Min.Y));
    }

    private Button Row(string option, int index)
    {
        var row = RowTemplate(option, index == Value);
        row.Clicked += () =>
        {
            Close();
            Value = index;
        };
        return row;
    }
}
