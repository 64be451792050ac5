namespace Quillora.Engine;

/// <summary>Shows one of several options and unfolds the list of them when clicked.</summary>
public sealed class Dropdown : Control
{
    private int index;

    public required Text Caption { get; init; }

    /// <summary>Hidden until the drop-down is clicked.</summary>
    public required Node Popup { get; init; }

    /// <summary>The node of the popup that takes the rows.</summary>
    public required Node Rows { get; init; }

    /// <summary>A row with a button on its root and a text in it.</summary>
    public required Template RowTemplate { get; init; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetSilently(index);
        }
    } = [];

    /// <summary>The chosen option's index. Setting another raises <see cref="OnValueChanged"/>.</summary>
    public int Value
    {
        get => index;
        set
        {
            var previous = index;
            SetSilently(value);
            if (index != previous)
            {
                OnValueChanged.Invoke(index);
            }
        }
    }

    public Listeners<int> OnValueChanged { get; } = new();

    public void SetSilently(int value)
    {
        index = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        Caption.Value = Options.ElementAtOrDefault(index);
    }

    public void Close()
    {
        Popup.Hide();
        foreach (var row in Rows.Children)
        {
            row.Destroy();
        }
    }

    protected override void OnClicked()
    {
        foreach (var (position, option) in Options.Index())
        {
            var row = RowTemplate.Instantiate(Rows).Named(option);
            row.GetInChildren<Text>(includeHidden: true)?.Value = option;
            row.Require<Button>().OnClick.Bind(() =>
            {
                Close();
                Value = position;
            });
        }

        Popup.Show();
    }
}
