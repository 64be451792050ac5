/*
 * Builds four test pages, each below the root node it is given. Page makes the canvas, panel and
 * title and returns a body and a row of buttons. The calling method then fills the body, adds the
 * components under test and ties their methods to buttons through Command. Nothing is kept here;
 * the components do the rest.
 */
using Quillora.Client.Battle;

namespace Quillora.Client.Frame;

/// <summary>Lays out the frame's test scenes. Only developers see them, so their texts are not localised.</summary>
internal static class DevelopmentScenes
{
    public static void Client(Node root)
    {
        var (body, buttons) = Page(root, "Client and server");
        var client = root.Add(new ClientTest { debugText = Kit.Label(body, "DebugText").DockTop(120) });
        // The inset of 136 at the top clears the label of 120 above it and leaves a gap of 16.
        var server = root.Add(new ServerTest { result = Kit.Caption(body, "Result").Fill(0, 136, 0, 0) });
        var debug = root.Add(new DebugManager());
        Command(buttons, "Show server", () => client.Log(App.gameServerURL));
        Command(buttons, "Call server", server.CallServer);
        // Clears the preferences and stays in this scene, whereas the next button also switches to
        // the loading scene.
        Command(buttons, "Erase device", debug.ClearPlayerData);
        Command(buttons, "Erase and restart", client.DeletePlayerPref);
    }

    public static void Widgets(Node root)
    {
        var (body, buttons) = Page(root, "Countdowns and battle numbers");
        var timers = Kit.Row(body, "Timers", 120).DockTop(240);
        var manager = root.Add(new TestSceneManager
        {
            textOnly = Countdown(timers, "TextOnly", hasText: true, hasImage: false),
            textAndImage = Countdown(timers, "TextAndImage", hasText: true, hasImage: true),
            imageOnly = Countdown(timers, "ImageOnly", hasText: false, hasImage: true),
            battleNumberPlayer = BattleNumberLayout.Build(new Node("PlayerNumbers", body).At(-320, -200)),
            battleNumberEnemy = BattleNumberLayout.Build(new Node("EnemyNumbers", body).At(320, -200)),
        });
        Command(buttons, "Normal", manager.PlayNormal);
        Command(buttons, "Critical", manager.PlayCritical);
        Command(buttons, "Strong", manager.PlayStrong);
        Command(buttons, "Weak", manager.PlayWeak);
    }

    public static void Typewriter(Node root)
    {
        var (body, buttons) = Page(root, "Typewriter");
        var manager = root.Add(new TextManager { messageText = Kit.Label(body, "Typed", size: Theme.TitleSize) });
        Command(buttons, "Next", manager.OnClickNextMessage);
    }

    public static void Animations(Node root)
    {
        const string HopSwitch = "hop";
        var (body, buttons) = Page(root, "Animations (space: hop, A: level up)");
        var character = Kit.Icon(body, "Character", "emblem", 320).Node;
        var animator = character.Add(new Animator());
        // Idle gives way to the hop while the switch is on; AnimationHelper turns it on with the
        // space key.
        animator.AddState(new Clip("idle", 2) { Loops = true }.Scale(character, (0, 1), (1, 1.05f), (2, 1)))
            .When(state => state.GetBool(HopSwitch), HopSwitch);
        // Draws back to -60 in 0.15 seconds, lunges to 240 by 0.25 and is home again at 0.5, where
        // idle takes over.
        animator.AddState(new Clip("attack", 0.5f).X(character, (0, 0), (0.15f, -60), (0.25f, 240), (0.5f, 0)))
            .OnTrigger(Figure.AttackTrigger).Then("idle");
        var hop = new Clip(HopSwitch, 0.4f).Y(character, (0, 0), (0.2f, 120), (0.4f, 0));
        // The event falls at the clip's end, 0.4 seconds, and turns the switch off. Left on, it
        // would send idle straight into another hop.
        animator.AddState(hop.Event(0.4f, () => animator.SetBool(HopSwitch, false))).Then("idle");

        // Hidden until the A key, since AnimationTest shows the animator's node before it plays
        // the clip.
        var laurel = Kit.Icon(body, "LevelUp", "laurel", 520).Hide().Node;
        var levelUp = laurel.Add(new Animator());
        // Grows from 0.4 to full size in the first 0.4 seconds, then fades out between 0.9 and
        // 1.2.
        levelUp.AddState(new Clip(AnimationTest.LevelUpClip, 1.2f)
            .Scale(laurel, (0, 0.4f), (0.4f, 1, Ease.OutBack))
            .Alpha(laurel, (0.9f, 1), (1.2f, 0)));

        root.Add(new AnimationHelper { currentAnimator = animator, triggerString = HopSwitch });
        Command(buttons, "Attack", root.Add(new AnimationScene { character = character }).TriggerAttack);
        Command(buttons, "Load bundles", root.Add(new AnimationTest { anim = levelUp }).StartLoadingAssetBundles);
    }

    private static (Node Body, Node Buttons) Page(Node root, string title)
    {
        var canvas = Kit.Canvas(root, "Canvas").Node;
        Kit.Backdrop(canvas, "Backdrop", "place_camp");
        var panel = Kit.Panel(canvas, "Panel").Sized(Theme.LargePopup).Node;
        Kit.Heading(panel, "Title", size: Theme.TitleSize).DockTop(96, Theme.Margin).Value = title;
        // The buttons take 96 + 56 = 152 from the bottom, so the body's inset of 176 leaves 24
        // between the two.
        return (Kit.Group(panel, "Body").Fill(64, 160, 64, 176), Kit.Row(panel, "Buttons").DockBottom(96, 56));
    }

    private static void Command(Node buttons, string caption, Action action) =>
        Kit.Button(buttons, caption, null, action).Sized(368, 96).Label().Value = caption;

    /// <summary>
    /// A part that is not wanted stays null, which gives the three kinds of countdown from one
    /// builder.
    /// </summary>
    private static CountdownTimer Countdown(Node parent, string name, bool hasText, bool hasImage)
    {
        var node = new Node(name, parent).Sized(240);
        return node.Add(new CountdownTimer
        {
            timerImage = hasImage ? Kit.Icon(node, "Dial", "disc", 240).Tinted(Theme.Mana) : null,
            timerText = hasText ? Kit.Heading(node, "Time") : null,
            timerTextReverse = true,
        });
    }
}
