namespace Quillora.Client.Ui;

/// <summary>
/// A creature's animated body, facing right. Its node's pivot is at the feet and no clip moves that node, so a screen
/// may place, scale, mirror, fade and flash it.
/// </summary>
public sealed class Figure : Component
{
    public const string AttackTrigger = "attack";

    /// <summary>Loops "&lt;species&gt;_idle", and "&lt;species&gt;_attack" on <see cref="AttackTrigger"/>.</summary>
    public required Animator Animator { get; init; }

    /// <summary>The box around the creature at rest, measured from its feet.</summary>
    public required Rect Bounds { get; init; }

    /// <summary>The point above which labels clear the creature, measured from its feet.</summary>
    public Vector2 HeadTop => new(Bounds.Center.X, Bounds.Max.Y);

    /// <summary>Raised at the moment of the attack clip when the blow lands.</summary>
    public Listeners Hit { get; } = new();

    /// <summary>The name of the figure's template in the bundle that is named after the species.</summary>
    public static string TemplateName(string speciesId) => $"{speciesId}_animation";
}
