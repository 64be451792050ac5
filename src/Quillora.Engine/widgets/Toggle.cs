namespace Quillora.Engine;

/// <summary>A switch that a click flips.</summary>
public sealed class Toggle : Control
{
    private bool isOn;

    /// <summary>Setting another value raises <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value != isOn)
            {
                SetSilently(value);
                OnValueChanged.Invoke(value);
            }
        }
    }

    public Listeners<bool> OnValueChanged { get; } = new();

    /// <summary>Makes the widget look on or off.</summary>
    public required Action<bool> Present { get; init; }

    public void SetSilently(bool value)
    {
        isOn = value;
        Present(value);
    }

    private protected override void OnAttach() => Present(isOn);

    protected override void OnClicked() => IsOn = !IsOn;
}
