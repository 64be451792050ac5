namespace Quillora.Engine;

/// <summary>Shows a value between two bounds as a filled picture. A <see cref="Slider"/> lets the player move it.</summary>
public sealed class Bar : Component
{
    private float current;

    public required Image FillImage { get; init; }

    /// <summary>Follows the end of the fill across its parent.</summary>
    public Node? Knob { get; init; }

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    } = 1;

    /// <summary>Kept within the bounds. Setting another value raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => current;
        set
        {
            var previous = current;
            value = float.IsNaN(value) ? MinValue : value;
            current = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, Math.Max(MinValue, MaxValue));
            Present();
            if (current != previous)
            {
                OnValueChanged.Invoke(current);
            }
        }
    }

    /// <summary>From 0 to 1; 0 when the bounds are equal.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (current - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    public Listeners<float> OnValueChanged { get; } = new();

    private protected override void OnAttach() => Present();

    private void Present()
    {
        if (IsAttached)
        {
            FillImage.FillAmount = NormalizedValue;
            var anchor = new Vector2(NormalizedValue, 0.5f);
            Knob?.SetAnchors(anchor, anchor, Knob.Size);
        }
    }
}
