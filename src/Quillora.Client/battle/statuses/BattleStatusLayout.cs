/*
 * Builds the template of a battle status icon: a surface that starts without a picture, then a
 * dark, radially filled overlay for the timer.
 */
namespace Quillora.Client.Battle;

/// <summary>Lays out a status icon, which darkens clockwise as it runs out.</summary>
internal static class BattleStatusLayout
{
    public const float Side = 40;

    public static Template Template { get; } = new("BattleStatus", Build);

    /// <summary>
    /// The sprites keep the order of BattleStatus.IconOrder, so a sprite's index is the index of
    /// its name there.
    /// </summary>
    private static void Build(Node root) => root.Sized(Side).Add(new BattleStatus
    {
        statusImage = Kit.Surface(root, "Icon", null),
        timerOverlayImage = Overlay(root),
        statusSprites = [.. BattleStatus.IconOrder.Select(Art.Get)],
    });

    private static Image Overlay(Node root)
    {
        var overlay = Kit.Surface(root, "Timer", BattleStatus.TYPE_NONE).Tinted(Theme.Ink.WithAlpha(0.45f));
        overlay.FillMode = ImageFill.Radial;
        return overlay;
    }
}
