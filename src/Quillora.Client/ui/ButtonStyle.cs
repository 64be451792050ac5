namespace Quillora.Client.Ui;

/// <summary>What a button stands for, which gives its colour.</summary>
public enum ButtonStyle
{
    Ordinary,

    /// <summary>The one main action of a screen or popup.</summary>
    Primary,

    Danger,
    Positive,
}
