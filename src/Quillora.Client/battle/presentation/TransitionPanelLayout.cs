/*
 * Builds the round overlay's nodes and the animator states that TransitionPanel triggers. The
 * states form two paths: a round start plays once and falls back to the clear state, while a
 * blackout waits for the appear trigger and then comes to rest in the end state.
 */
namespace Quillora.Client.Battle;

/// <summary>Lays out the overlay that announces the rounds.</summary>
internal static class TransitionPanelLayout
{
    private const string Clear = "Clear";

    public static TransitionPanel Build(Node parent)
    {
        var root = Kit.Group(parent, "Transition");
        var backdrop = Kit.Group(root, "Backdrop").Add(Image.Solid(Theme.Dim.WithAlpha(0)));
        var card = Kit.Group(root, "Card");
        var band = new Node("Band", card).Sized(2000, 300).At(0, 80);
        Kit.Surface(band, "Shade", "banner_wave").Tinted(Theme.Ink);
        Kit.Surface(band, "Streaks", "banner_wave").Tinted(Theme.Indigo);
        var title = Kit.Row(card, "Title", Theme.Margin).Sized(1200, 200).At(0, 80);
        Kit.Icon(title, "Icon", "icon_sword", 144);
        Kit.Heading(title, "Label", "battle_round_title", 120).Sized(0, 200).FitWidth();
        var number = Kit.Heading(title, "Number", size: 144).Sized(0, 200).FitWidth().Tinted(Theme.Gold);

        var animator = root.Add(new Animator());
        // Made before the states, because their events call SetPanelBlack and SetPanelInvisible on
        // it.
        var panel = root.Add(new TransitionPanel { animator = animator, number = number, panel = backdrop });

        animator.AddState(new Clip(Clear, 0).Alpha(card, (0, 0)));
        // The backdrop has no keys here, so the field stays in view. The title drifts from -20 to
        // 20 between 0.65 and 1.55 seconds, while the card is opaque.
        animator.AddState(new Clip(TransitionPanel.transitionAnimationName, 1.9f)
                .Alpha(card, (0.3f, 0), (0.5f, 1), (1.6f, 1), (1.9f, 0))
                .ScaleY(band, (0.3f, 0), (0.55f, 1, Ease.OutBack))
                .X(title, (0.3f, -900), (0.65f, -20, Ease.OutQuad), (1.55f, 20, Ease.Linear), (1.9f, 900, Ease.InQuad))
                .Event(0.4f, PlaySound))
            .OnTrigger(TransitionPanel.transitionAnimationTrigger).Then(Clear);
        // Has no following state, so the black field and the title remain until the appear
        // trigger.
        animator.AddState(new Clip(TransitionPanel.blackoutAnimationName, 0.8f)
                .Animate(Darken, (0, 0), (0.5f, 1))
                .Alpha(card, (0.3f, 0), (0.5f, 1))
                .X(title, (0.3f, -900), (0.65f, 0, Ease.OutQuad))
                .Event(0.4f, PlaySound)
                .Event(0.8f, panel.SetPanelBlack))
            .OnTrigger(TransitionPanel.blackoutAnimationTrigger);
        // The first keys repeat the blackout's last values, opacity 1 and title at 0, so that
        // nothing jumps. The backdrop clears by 0.7, ahead of the card at 0.9.
        animator.AddState(new Clip(TransitionPanel.appearAnimationName, 0.9f)
                .Animate(Darken, (0.2f, 1), (0.7f, 0))
                .Alpha(card, (0.6f, 1), (0.9f, 0))
                .X(title, (0.55f, 0), (0.9f, 900, Ease.InQuad))
                .Event(0.9f, panel.SetPanelInvisible))
            .OnTrigger(TransitionPanel.appearAnimationTrigger).Then(TransitionPanel.EndState);
        animator.AddState(new Clip(TransitionPanel.EndState, 0));
        return panel;

        void Darken(float opacity) => backdrop.Alpha = opacity;

        static void PlaySound() => Audio.PlayBuiltIn("round_start");
    }
}
