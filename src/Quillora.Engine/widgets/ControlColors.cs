namespace Quillora.Engine;

/// <summary>The tint of a control in each state, and how long the fade between them takes.</summary>
public sealed record ControlColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeDuration = 0.08f)
{
    /// <summary>Darker while pressed, dull while disabled.</summary>
    public static readonly ControlColors Standard = new(Color.White, Color.White, new(0.82f, 0.82f, 0.88f), new(0.5f, 0.5f, 0.58f));

    /// <summary>For tiles and pictures that must look the same when they cannot be tapped.</summary>
    public static readonly ControlColors NeverDull = Standard with { Disabled = Color.White };

    public Color For(ControlState state) => state switch
    {
        ControlState.Highlighted => Highlighted,
        ControlState.Pressed => Pressed,
        ControlState.Disabled => Disabled,
        _ => Normal,
    };
}
