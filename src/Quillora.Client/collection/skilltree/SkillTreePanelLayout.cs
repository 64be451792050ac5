/*
 * Registers the template kind "skill_tree" and builds the panel from its description. The two
 * trees are first read into Tree and Socket records with their sprites, and the returned function
 * then creates the nodes under the root it is given. Build makes both trees, gathers their icons
 * by node name and joins them with the animator, arrows and swipes in a SkillTreeUIHelper. A
 * skill's key links these steps: it picks the sprite, names the icon's node and decides the icon's
 * place in the helper's list.
 */
using Quillora.Rules;

namespace Quillora.Client.Collection;

/// <summary>The kind of template that describes the skill tree panel: two trees, each with the places of its six skills.</summary>
internal static class SkillTreePanelLayout
{
    private const float IconSide = 160;
    private const float BadgeSide = 64;
    /// <summary>
    /// The height of the arrows and side anchors, measured from the panel's centre, with negative
    /// values below it.
    /// </summary>
    private const float BottomLine = -392;
    private const float SwipeSeconds = 1;

    // More than an icon is wide, so that no gesture is both a tap and a swipe.
    private const float SwipeShareOfScreen = 0.1f;

    /// <summary>
    /// Also the frame for the places in the description, which are turned into offsets from the
    /// centre with y upward. The point (450, 400) becomes (0, 0), and the top left corner (0, 0)
    /// becomes (-450, 400).
    /// </summary>
    private static readonly Vector2 TreeSize = new(900, 800);

    /// <summary>
    /// The description is read once, when the template is made; the inner function can then build
    /// the panel again from the same records.
    /// </summary>
    public static void Register() => TemplateKinds.Register("skill_tree", (bundle, description) =>
    {
        var human = ReadTree(bundle, description.Member("human"));
        var monster = ReadTree(bundle, description.Member("monster"));
        return root => Build(root, human, monster);
    });

    private static Tree ReadTree(Bundle bundle, JsonNode? tree) => new(
        bundle.LoadSprite(tree.Text("picture") ?? ""),
        tree.Text("title"),
        [.. tree.Items("skills").Select(skill => ReadSocket(bundle, skill))]);

    // Places are given as in the tree's picture: from its top left, downward.
    private static Socket ReadSocket(Bundle bundle, JsonNode skill) => new(
        skill.Text("key") ?? "",
        bundle.LoadSprite($"skilltree_{skill.Text("key")}"),
        new Vector2(skill.Float("x") - (TreeSize.X / 2), (TreeSize.Y / 2) - skill.Float("y")));

    private static void Build(Node root, Tree human, Tree monster)
    {
        var humanTree = BuildTree(root, "HumanTree", human);
        var monsterTree = BuildTree(root, "MonsterTree", monster);
        // Finds the icons of both trees by the key that BuildIcon gave their nodes. ToDictionary
        // throws on a repeated name, so a skill can stand in one tree only.
        var icons = root.AllInChildren<SkillIcon>(includeHidden: true).ToDictionary(icon => icon.Node.Name);
        var animator = new Animator();
        // The trigger names the tree that leaves. With MoveSeconds at 0.5, its skills fade out in
        // the first 0.25 seconds and those of the other tree fade in during the rest.
        animator.AddState(Exchange("MonsterLeaves", monsterTree, humanTree)).OnTrigger(SkillTreeUIHelper.MonsterLeavesTrigger);
        animator.AddState(Exchange("HumanLeaves", humanTree, monsterTree)).OnTrigger(SkillTreeUIHelper.HumanLeavesTrigger);
        // The icons are put in the order of SkillKeys, not that of the description, so that a
        // position in the list is a skill index. A key without an icon in either tree throws here.
        var helper = new SkillTreeUIHelper
        {
            skillIconButtons = [.. SkillTreeRules.SkillKeys.Select(key => icons[key])],
            humanSkillTreeObj = humanTree,
            monsterSkillTreeObj = monsterTree,
            skillTreeAnimator = root.Add(animator),
            moveLeftButton = Kit.IconButton(root, "MoveLeft", "icon_left", side: 96).At(-316, BottomLine),
            moveRightButton = Kit.IconButton(root, "MoveRight", "icon_right", side: 96).At(316, BottomLine),
            swipeManager = root.Add(new SwipeManager { maxTime = SwipeSeconds, minSwipeDist = Screen.Size.X * SwipeShareOfScreen }),
            leftRectTrans = new Node("LeftAnchor", root).At(-420, BottomLine),
            rightRectTrans = new Node("RightAnchor", root).At(420, BottomLine),
        };
        // The human tree is in front at first, and InitSkillTreeDisplay sets places but no scales,
        // so the tree at the side has to be shrunk here.
        monsterTree.Scale = helper.minScale;
        helper.moveLeftButton.OnClick.Bind(helper.MoveLeft);
        helper.moveRightButton.OnClick.Bind(helper.MoveRight);
        // Added last, because its OnWake uses the trees, the anchors, the animator and the swipe
        // manager.
        root.Add(helper);
    }

    private static Node BuildTree(Node root, string name, Tree tree)
    {
        var picture = Kit.Picture(root, name).Sized(TreeSize);
        picture.Sprite = tree.Picture;
        // Has to stay the picture's first child: Exchange fades Children[0], so the skills and the
        // name vanish while the picture remains.
        var skills = Kit.Group(picture.Node, "Skills");
        Kit.Ribbon(skills, "TreeName", tree.TitleId, 520).Node.Parent!.At(0, BottomLine - Theme.SmallGap);
        foreach (var socket in tree.Sockets)
        {
            BuildIcon(skills, socket);
        }

        return picture.Node;
    }

    private static void BuildIcon(Node parent, Socket socket)
    {
        // The key becomes the node's name, by which Build finds the icon again.
        var picture = Kit.Icon(parent, socket.Key, null, IconSide).At(socket.Place.X, socket.Place.Y);
        picture.Sprite = socket.Picture;
        // The badge and the pill are children of the picture, so they move and scale along with
        // it.
        var badge = Kit.Icon(picture.Node, "Badge", "button_round", BadgeSide).Pin(Anchor.TopRight, 12, 8).Node;
        var pill = Kit.Surface(picture.Node, "Pill", "pill").Sized(168, 48).Pin(Anchor.Bottom, 0, -28).Node;
        picture.Node.Add(new SkillIcon
        {
            skillIconImage = picture,
            skillLevelText = Kit.Heading(badge, "Level", size: Theme.BodySize).Sized(BadgeSide).At(0, 3),
            skillCostText = Kit.Heading(pill, "Cost", size: Theme.CaptionSize).Fill(new Edges(12, 0)),
            iconButton = Kit.Tappable(picture, swell: 0.06f),
        });
    }

    /// <summary>The small tree at the side is bare, so its skills take no taps.</summary>
    private static Clip Exchange(string name, Node leaving, Node entering) => new Clip(name, SkillTreeUIHelper.MoveSeconds)
        .Alpha(leaving.Children[0], (0, 1), (SkillTreeUIHelper.MoveSeconds / 2, 0))
        .Alpha(entering.Children[0], (SkillTreeUIHelper.MoveSeconds / 2, 0), (SkillTreeUIHelper.MoveSeconds, 1));

    private sealed record Tree(Sprite? Picture, string? TitleId, Socket[] Sockets);

    /// <summary>
    /// Place is already converted: an offset from the tree's centre, not the position given in the
    /// description.
    /// </summary>
    private sealed record Socket(string Key, Sprite? Picture, Vector2 Place);
}
