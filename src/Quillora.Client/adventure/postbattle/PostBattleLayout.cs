/*
 * Builds the results page, the battle log and the continue button, and wires them into a
 * PostbattleManager. Both pages start hidden, with the log 2000 to the right and a marker node
 * 2000 to the left as the end point for the results. Monsters come as Gauge records, each with a
 * root, a tile, a bar and a number; these are taken apart into parallel lists, so that one index
 * means the same gauge throughout a group's lists.
 */
using Quillora.Client.Collection;
using Quillora.Client.SignIn;

namespace Quillora.Client.Adventure;

/// <summary>Lays out the two pages that follow a won battle: the results and the battle log.</summary>
internal static class PostBattleLayout
{
    private const float OffScreen = 2000;
    private const float PageLevel = 40;
    private const float TopHeight = 288;
    private const float RewardsWidth = 640;

    private static readonly Vector2 PageSize = new(1600, 824);

    public static void Build(Node root)
    {
        var canvas = Kit.Canvas(root, "Canvas").Node;
        var background = Kit.Landscape(canvas, "Background");
        Kit.Dim(canvas, "Dim").Alpha = 0.5f;

        var results = Kit.Group(canvas, "Results").Hide();
        Kit.Rays(results, 1100, Theme.Gold.WithAlpha(0.45f), turnSeconds: 60).At(0, 400);
        var page = Page(results, "postbattle_title");
        var top = Kit.Group(page, "Top").DockTop(TopHeight);
        // Leaves the 640 of the rewards and a gap of 24 free on the right.
        var player = Kit.Inset(top, "Player").Fill(0, 0, RewardsWidth + 24, 0).Node;
        var portrait = new Node("Picture", player).Sized(208).Pin(Anchor.Left, 40);
        // Starts at 288: the portrait ends at 40 + 208 = 248, and 40 stay between them.
        var details = Kit.Group(player, "Details").Fill(288, 40, 40, 32);
        var playerBar = Kit.Bar(details, "PlayerBar", Theme.Experience).DockTop(56, 80);
        var skillPointsPlace = new Node("SkillPointsPlace", details).Sized(200, 56).Pin(Anchor.BottomRight, 0, 8);
        var rewards = RewardStripLayout.Build(Kit.Inset(top, "Loot").DockRight(RewardsWidth).Node).Fill(Theme.Margin);
        // Begins 288 + 24 = 312 down, under the top part.
        var team = Kit.Row(page, "Team", 24).Fill(0, TopHeight + 24, 0, 0);
        var slots = Four(() => TeamSlot(team));

        var log = Kit.Group(canvas, "BattleLog").At(OffScreen, 0).Hide();
        var lists = Kit.Row(Page(log, "postbattle_log"), "Lists", 24, stretch: true);
        var damage = LogList(lists, "Damage", "postbattle_damage", "icon_sword", Theme.Bad);
        var healing = LogList(lists, "Healing", "postbattle_healing", "stat_health", Theme.Good);

        // Spreading into lists runs each Select at once, so the headings made in there exist when
        // the manager is added.
        var manager = root.Add(new PostbattleManager
        {
            tweenTimer = 0.4f,
            backgroundImage = background,
            battleResultsPanel = results,
            canvasGroup = results,
            endRectTransform = new Node("ResultsEnd", canvas).At(-OffScreen, 0),
            statsLogPanel = log,
            playerProfileImage = ProfileImageLayout.Build(portrait, 208),
            playerLevelText = Kit.Heading(details, "PlayerLevel", size: Theme.TitleSize).DockTop(72).Aligned(Anchor.Left),
            playerEXPBar = playerBar,
            playerExpText = Kit.Heading(playerBar.Node, "Percent", size: Theme.BodySize),
            playerEXPGainText = PlayerGain(details),
            skillPointsText = Kit.Heading(skillPointsPlace, "SkillPoints").Aligned(Anchor.Right).Tinted(Theme.Mana),
            playerLevelUpAnimator = LevelUp(portrait),
            mapLevelRewardPanel = rewards,
            mapInfoGoldText = rewards.rewardGoldText,
            mapInfoGemsText = rewards.rewardGemText,
            playerMonsterIconList = [.. slots.Select(slot => slot.Tile)],
            playerMonsterEXPBar = [.. slots.Select(slot => slot.Bar)],
            playerMonsterEXPText = [.. slots.Select(slot => Kit.Heading(slot.Bar.Node, "Exp", size: Theme.CaptionSize))],
            postBattleEXPText = [.. slots.Select(slot => slot.Amount)],
            damageMonsterPanel = [.. damage.Select(row => row.Root)],
            damageMonsterIconList = [.. damage.Select(row => row.Tile)],
            playerMonsterDamageBar = [.. damage.Select(row => row.Bar)],
            damageMonsterTextValueList = [.. damage.Select(row => row.Amount)],
            healingMonsterPanel = [.. healing.Select(row => row.Root)],
            healingMonsterIconList = [.. healing.Select(row => row.Tile)],
            playerMonsterHealingBar = [.. healing.Select(row => row.Bar)],
            healingMonsterTextValueList = [.. healing.Select(row => row.Amount)],
        });
        // Made after the manager, whose method it calls, and placed on the canvas rather than on a
        // page, so it does not move or hide with either page.
        manager.continueButton = Kit.PrimaryButton(canvas, "Continue", "postbattle_continue", manager.OnClickTransitState)
            .Sized(440, 112).At(0, -456).Node;
    }

    /// <summary>
    /// The length follows MAX_MONSTERS, whatever the method's name says, so a change there changes
    /// the number of slots and log rows.
    /// </summary>
    private static Gauge[] Four(Func<Gauge> build) => [.. Enumerable.Range(0, PreBattleManager.MAX_MONSTERS).Select(_ => build())];

    private static Node Page(Node parent, string titleId)
    {
        var window = Kit.Window(parent, "Window", titleId, PageSize);
        window.Root.At(0, PageLevel);
        window.Title.FontSize = 48;
        return window.Body;
    }

    private static Text PlayerGain(Node details)
    {
        // Adds the icon as a side effect; the text starts at 64, clear of the icon's 56.
        Kit.Icon(details, "ExpIcon", "icon_exp", 56).Pin(Anchor.BottomLeft, 0, 8);
        return Kit.Heading(details, "PlayerGain").Sized(240, 56).Pin(Anchor.BottomLeft, 64, 8).Aligned(Anchor.Left).Tinted(Theme.Good);
    }

    private static Animator LevelUp(Node portrait)
    {
        // The clip has no event that shows this group, so playing it is not enough: the group has
        // to be shown as well.
        var effect = Kit.Group(portrait, "PlayerLevelUp").Hide();
        var glow = Kit.Icon(effect, "Glow", "glow", 440).Tinted(Theme.Gold);
        var label = Kit.Heading(effect, "Label", "postbattle_level_up", 36).Sized(272, 56).At(0, -96).Tinted(Theme.Gold);
        var animator = effect.Add(new Animator());
        // The glow peaks at 0.15 and has faded by 1, but the label has no fade and stays until the
        // group is hidden.
        animator.AddState(new Clip(PostbattleManager.levelUpAnim, 1)
            .Scale(glow, (0, 0.4f), (0.4f, 1, Ease.OutBack))
            .Alpha(glow, (0, 0), (0.15f, 1), (1, 0))
            .Scale(label, (0, 0.2f), (0.35f, 1, Ease.OutBack)));
        return animator;
    }

    private static Gauge TeamSlot(Node team)
    {
        // Hidden until a monster is there for it. The bar takes 32 to 32 + 44 = 76 from the
        // bottom, so the gain at 84 stands 8 above it.
        var card = Kit.Card(team, "Member").Sized(358, 384).Hide().Node;
        return new Gauge(
            card,
            MonsterTileLayout.Build(card, "Tile", 200).Pin(Anchor.Top, 0, -32),
            Kit.Bar(card, "Bar", Theme.Experience).DockBottom(44, 32, 28),
            Kit.Heading(card, "Gain", size: 36).DockBottom(56, 84, 20).Tinted(Theme.Good));
    }

    private static Gauge[] LogList(Node parent, string name, string titleId, string icon, Color color)
    {
        var well = Kit.Inset(parent, name).Flexible().Node;
        var header = Kit.Row(well, "Header").DockTop(64, Theme.Gap);
        Kit.Icon(header, "Icon", icon, 56);
        Kit.Heading(header, "Title", titleId).Sized(0, 64).FitWidth();

        // Starts 96 down to clear the header, which is 64 high under a gap.
        var column = Kit.Column(well, "Rows", Theme.SmallGap, Anchor.Top, stretch: true).Fill(20, 96, 20, 16);
        return Four(() =>
        {
            var row = Kit.Card(column, "Row").Sized(0, 142).Hide().Node;
            // Starts at 156, past the tile's 10 + 128 = 138.
            var figures = Kit.Group(row, "Figures").Fill(156, 16, 28, 28);
            return new Gauge(
                row,
                MonsterTileLayout.Build(row, "Tile", 128).Pin(Anchor.Left, 10, 1),
                Kit.Bar(figures, "Bar", color).DockBottom(40),
                Kit.Heading(figures, "Amount").DockTop(56).Aligned(Anchor.Left));
        });
    }

    /// <summary>A monster with a bar and a number.</summary>
    private sealed record Gauge(Node Root, MonsterIcon Tile, Bar Bar, Text Amount);
}
