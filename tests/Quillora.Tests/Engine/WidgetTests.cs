/*
 * Checks the controls as a player meets them: who receives a press, when a tap is ignored, how
 * lists scroll, how layouts and text are arranged, and how inputs edit. A test builds controls on
 * the shared canvas, acts through the stage or straight on the pointer and keyboard, and then
 * reads the controls, the drawn glyphs or the calls list that handlers fill. The world's origin is
 * the middle of the screen, where unplaced controls lie, so many taps go to Vector2.Zero. The tap
 * guard runs through much of this: a control that has just appeared takes no presses yet, so tests
 * wait it out or probe its limits.
 */
using System.Runtime.CompilerServices;
using Quillora.Client.Ui;
using Quillora.Harness;

namespace Quillora.Tests.Engine;

/// <summary>The pointer, scrolling, layouts, text and controls.</summary>
public sealed class WidgetTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly Node canvas = Kit.Canvas(null, "Canvas").Node;
    private readonly List<string> calls = [];

    public WidgetTests()
    {
        // Both theme fonts are set to one built-in font before a test makes its controls, so text
        // sizes do not depend on which of the two a control uses.
        var font = stage.Game.Device.BuiltIn.LoadFont("english_us_content_font")!;
        Fonts.Set(Theme.ContentFont, font);
        Fonts.Set(Theme.HeaderFont, font);
    }

    public void Dispose() => stage.Dispose();

    // A press and release in the next frame, without waiting for what the harness's taps wait for.
    private void TapNow(Vector2 point)
    {
        stage.Game.Pointer.Press(Screen.WorldToScreen(point));
        stage.Game.Pointer.Release(Screen.WorldToScreen(point));
        stage.Step();
    }

    private void TapEvery(double seconds, int taps)
    {
        for (var tap = 0; tap < taps; tap++)
        {
            // TapNow steps one frame itself, so the wait is a frame shorter and the taps land
            // exactly the given seconds apart.
            stage.Wait(seconds - (1 / stage.Options.FramesPerSecond));
            TapNow(Vector2.Zero);
        }
    }

    // Apart, so that no slot of the test's frame keeps the screen: a button, or an input's Enter, destroys the screen that holds it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference LeaveAScreen(string way)
    {
        var screen = new Node("Screen", canvas);
        if (way == "tap")
        {
            var button = Kit.Button(screen, "Go", null, () => screen.Destroy()).Node;
            // The button is new, so a tap at once would be ignored and the screen would stay.
            stage.WaitOutTapGuard(button.WorldRect.Center);
            TapNow(button.WorldRect.Center);
        }
        else
        {
            var input = Kit.Input(screen, "Name", null);
            input.OnSubmit.Bind(screen.Destroy);
            stage.WaitOutTapGuard(input.Node.WorldRect.Center);
            stage.Type("Name", "Ada");
            stage.Game.Keyboard.Press(EditKey.Enter);
            stage.Step();
        }

        Assert.True(screen.IsDestroyed);
        // Only a weak reference leaves this method, so the caller can ask whether the screen is
        // still held without holding it.
        return new WeakReference(screen);
    }

    [Fact]
    public void BoundActionsSurviveRemoveAllAndAChangeDuringAClickWaitsForTheNext()
    {
        var button = Kit.Button(canvas, "Go", null);
        button.OnClick.Add(() => calls.Add("added"));
        // The bound action runs ahead of the added one although it was attached later. Its
        // RemoveAll does not stop "added" in the click under way, only in the next, and never
        // removes the bound action itself.
        button.OnClick.Bind(() =>
        {
            calls.Add("bound");
            button.OnClick.RemoveAll();
        });

        stage.Tap("Go");
        stage.Tap("Go");

        Assert.Equal(["bound", "added", "bound"], calls);
    }

    [Fact]
    public void APressAndReleaseInOneFrameIsATap()
    {
        Kit.Button(canvas, "Go", null, () => calls.Add("tap"));
        stage.WaitOutTapGuard(Vector2.Zero);
        // Presses straight through the pointer with no step between press and release, so both
        // reach the same frame.
        stage.Game.Pointer.Press(Screen.Size / 2);
        stage.Game.Pointer.Release(Screen.Size / 2);
        stage.Step();
        Assert.Equal(["tap"], calls);
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("Enter")]
    public void AScreenLeftByATapOrByEnterIsLetGoOf(string way)
    {
        // The pointer rests where the tap ended; the keyboard's focus was on the input.
        var screen = LeaveAScreen(way);

        // Past the tap guard, which remembers for a moment where the screen's controls were; and drawn, as a window does.
        stage.Wait(1);
        stage.Draw();
        // The second collection takes what became free only when finalizers ran after the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(screen.IsAlive);
    }

    [Theory]
    [InlineData("shown", 1)]
    [InlineData("made opaque", 1)]
    [InlineData("made to take input", 1)]
    [InlineData("uncovered by a panel that closes", 1)]
    [InlineData("uncovered by a panel that fades out", 3)]
    [InlineData("uncovered by a panel that is destroyed", 1)]
    public void AControlIgnoresPressesForAMomentAfterItComesIntoSight(string change, float timeScale)
    {
        var button = Kit.Button(canvas, "Go", null, () => calls.Add("tap")).Node;
        var panel = Kit.Dim(canvas, "Panel").Node;
        // Sets the scene before the change: the panel covers the button only in the "uncovered"
        // rows, and in the other rows the button is hidden, clear or deaf to input.
        panel.Show(change.StartsWith("uncovered", StringComparison.Ordinal));
        button.Show(change != "shown");
        button.Alpha = change == "made opaque" ? 0 : 1;
        button.TakesInput = change != "made to take input";
        // Lets the guard from building the scene run out, so that only the change below can cause
        // one.
        stage.Wait(1);

        Time.Scale = timeScale;
        Action reveal = change switch
        {
            "shown" => () => button.Show(),
            "made opaque" => () => button.Alpha = 0.5f,
            "made to take input" => () => button.TakesInput = true,
            "uncovered by a panel that closes" => () => panel.Hide(),
            "uncovered by a panel that fades out" => () => panel.Alpha = 0,
            _ => panel.Destroy,
        };
        reveal();
        stage.Step();
        TapNow(Vector2.Zero);
        // Together with the frame that TapNow steps, the second tap falls half a guard after the
        // first, still inside the guard.
        stage.Wait((PointerInput.TapGuardSeconds / 2) - (1 / stage.Options.FramesPerSecond));
        TapNow(Vector2.Zero);
        Assert.Empty(calls);

        // Now more than a whole guard has passed since the change, though only about half of one
        // since the last ignored tap: taps begun after the change do not prolong it.
        stage.Wait(PointerInput.TapGuardSeconds / 2);
        TapNow(Vector2.Zero);
        Assert.Equal(["tap"], calls);
    }

    [Theory]
    [InlineData("shown")]
    [InlineData("uncovered by a panel that closes")]
    public void ARunOfQuickTapsBegunBeforeAControlCameIntoSightPassesItByUntilTheTapsPause(string change)
    {
        var button = Kit.Button(canvas, "Go", null, () => calls.Add("tap")).Node;
        var panel = Kit.Dim(canvas, "Panel").Node;
        panel.Show(change != "shown");
        button.Show(change != "shown");
        stage.Wait(1);

        // Taps 0.15 s apart: a few at what was there, then for far longer than a moment at what came.
        const double Beat = 0.15;
        // The run starts before the control appears; that is what sets this apart from a first tap
        // made afterwards.
        TapEvery(Beat, 3);
        (change == "shown" ? button : panel).Show(change == "shown");
        // Twenty taps at 0.15 s last 3 s, and none may land, because the run has not paused.
        TapEvery(Beat, 20);
        Assert.Empty(calls);

        stage.Wait(PointerInput.TapGuardSeconds);
        TapNow(Vector2.Zero);
        // Once a tap has been accepted after the pause, quick ones count again: one and then two
        // make three.
        TapEvery(Beat, 2);
        Assert.Equal(["tap", "tap", "tap"], calls);
    }

    [Fact]
    public void ASteadyControlTakesQuickTapsWhileItsOwnPartsAndWhatItDoesNotSeeChange()
    {
        // The button covers 400 by 200 around the origin, so a tap there also meets the badge,
        // which is the button's own child and must not take the tap away.
        var button = Kit.Button(canvas, "Go", null, () => calls.Add("tap")).Sized(400, 200).Node;
        var badge = Kit.Dim(button, "Badge").Sized(40).Hide();
        // Spans 500 to 700 across, well clear of the button's right edge at 200, so hiding it must
        // not set off the guard.
        var elsewhere = Kit.Dim(canvas, "Elsewhere").Sized(200).At(600, 300).Node;
        var behind = Kit.Dim(canvas, "Behind").Sized(600).Node;
        // Puts the panel below the button in drawing order; otherwise it would cover the button
        // and its going would count as uncovering.
        behind.SiblingIndex = 0;
        stage.Wait(1);

        TapNow(Vector2.Zero);
        badge.Show();
        elsewhere.Hide();
        behind.Hide();
        // Made and hidden with no frame between, so it was never on screen and must not count as a
        // cover that went away.
        Kit.Dim(canvas, "Unseen").Node.Hide();
        TapNow(Vector2.Zero);
        badge.Hide();
        TapNow(Vector2.Zero);

        Assert.Equal(["tap", "tap", "tap"], calls);
    }

    [Fact]
    public void APictureIsHitWhereItsAlphaIsNotZeroCountingFromTheBottomLeft()
    {
        // The top row: clear, opaque; the bottom row: faint, clear.
        var texture = new Texture(new Pixels(2, 2, [9, 9, 9, 0, 9, 9, 9, 255, 9, 9, 9, 1, 9, 9, 9, 0]));

        // Pixels are stored top row first while the coordinates rise from the bottom. So (0.25,
        // 0.75) reads the first pixel, alpha 0, and (0.25, 0.25) the third, whose alpha of 1 is
        // enough; (1.5, 0.5) lies outside and is no hit.
        Assert.Equal(
            [false, true, true, false, false],
            new[] { new Vector2(0.25f, 0.75f), new(0.75f, 0.75f), new(0.25f, 0.25f), new(0.75f, 0.25f), new(1.5f, 0.5f) }
                .Select(texture.IsOpaqueAt));
    }

    [Fact]
    public void SortingOrderDecidesWhoGetsThePointer()
    {
        var button = Kit.Button(canvas, "Go", null);
        var dim = Kit.Dim(canvas, "Dim").Node;
        // With equal order the later sibling lies on top, so the dim takes the pointer.
        Assert.False(stage.CanTap(button));

        button.Node.SortingOrder = 1;
        Assert.True(stage.CanTap(button));

        // The layer outranks the order: the button's order of 1 does not lift it above an overlay.
        dim.SortingLayer = SortingLayer.Overlay;
        Assert.False(stage.CanTap(button));

        // A wholly transparent cover lets the pointer through.
        dim.Alpha = 0;
        Assert.True(stage.CanTap(button));
    }

    [Fact]
    public void ADragScrollsWithInertiaInsteadOfClickingAndClippedRowsAreOutOfReach()
    {
        var view = Kit.ScrollColumn(canvas, "List").Sized(400, 400);
        var rows = Enumerable.Range(0, 30).Select(i => Kit.Button(view.Content, $"Row{i}", null, () => calls.Add($"row {i}"))).ToList();
        stage.Step();
        // Position 1 is the top of the list; scrolling down lowers it.
        Assert.Equal(1, view.NormalizedPosition);
        Assert.False(stage.CanTap(rows[5]));

        stage.Drag(rows[2].Node.WorldRect.Center, new Vector2(0, 200));
        var atRelease = view.NormalizedPosition;
        stage.Wait(1);
        // It has moved during the drag and goes on falling after release, which is the inertia.
        Assert.True(view.NormalizedPosition < atRelease && atRelease < 1);

        stage.Tap("Row29");
        // The drag began on row 2, yet row 29 is the single entry, so dragging did not click.
        Assert.Equal(["row 29"], calls);
    }

    [Fact]
    public void LayoutsFollowSiblingOrderAndCloseUpOverHiddenChildren()
    {
        var grid = Kit.Grid(canvas, "Grid", new Vector2(100), gap: 10, columns: 2).Sized(210, 400).Node;
        var cells = Enumerable.Range(0, 4).Select(i => new Node($"Cell{i}", grid)).ToList();
        cells[0].Hide();
        cells[3].SiblingIndex = 0;

        // Cell3 now comes first and hidden Cell0 takes no place, so the order is Cell3, Cell1,
        // Cell2. From the top left, centres are at -105 + 50 = -55 and 110 further at 55, and at
        // 200 - 50 = 150 and 110 lower at 40. No frame runs before the read, so the positions must
        // be current when asked for.
        Assert.Equal([new(55, 150), new(-55, 40), new Vector2(-55, 150)], cells.Skip(1).Select(cell => cell.WorldPosition));
    }

    [Theory]
    [InlineData("short", 32, false)]
    [InlineData("a sentence that needs more than the two lines there is room for", 20, false)]
    [InlineData("no size is small enough for a text that goes on and on and on like this one does, line after line after line", 20, true)]
    public void TextWrapsThenShrinks(string value, float size, bool overflows)
    {
        var text = Kit.Label(canvas, "Text").Sized(300, 72);
        text.Value = value;

        // The last argument is a tolerance: the size found may lie up to 2.1 from the expected
        // one. Drawing comes first, and Overflows is read after it.
        Assert.Equal(size, stage.Draw().Commands[0].Glyphs!.Size, 2.1f);
        Assert.Equal(overflows, text.Overflows);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATextThatMayBeCutEndsWithAnEllipsisWhereItsRoomEnds(bool wraps)
    {
        var text = Kit.Label(canvas, "Text").Sized(300, 72);
        (text.Value, text.Wraps, text.Cuts) = (string.Concat(Enumerable.Repeat("on and on ", 500)), wraps, true);

        var glyphs = stage.Draw().Commands[0].Glyphs!;
        // Blanks leave no glyph in the run, so the letters read on without spaces.
        var letters = string.Concat(glyphs.Glyphs.ToArray().Select(glyph => (char)glyph.CodePoint));
        Assert.StartsWith("onandon", letters, StringComparison.Ordinal);
        Assert.EndsWith("\u2026", letters, StringComparison.Ordinal);
        // The text shrinks to 20 before it is cut. A line is 20 * 1.22 = 24.4 high, so the height
        // divided by that gives the number of lines.
        Assert.Equal((20, wraps ? 3 : 1), (glyphs.Size, (int)Math.Round(text.Bounds.Height / (glyphs.Size * 1.22f))));
        Assert.InRange(text.Bounds.Width, 200, 300.5f);
        Assert.False(text.Overflows);
    }

    [Fact]
    public void ATextThatMayBeCutAndDoesNotWrapIsCutInItsFirstLineThatIsTooWide()
    {
        // The first line holds fifty repeats and is far too wide. The cut falls there and drops
        // the lines after it, so "more" is not drawn and the ellipsis is the last glyph.
        var text = Kit.Label(canvas, "Text").Sized(300, 72);
        (text.Value, text.Wraps, text.Cuts) = (string.Concat(Enumerable.Repeat("on and on ", 50)) + "\nand\nmore", false, true);

        var glyphs = stage.Draw().Commands[0].Glyphs!;
        var letters = string.Concat(glyphs.Glyphs.ToArray().Select(glyph => (char)glyph.CodePoint));
        Assert.EndsWith("\u2026", letters, StringComparison.Ordinal);
        Assert.DoesNotContain("more", letters, StringComparison.Ordinal);
        Assert.InRange(text.Bounds.Width, 200, 300.5f);
    }

    [Fact]
    public void MarkupColoursItsSpanAndAnythingElseInBracketsIsText()
    {
        Kit.Label(canvas, "Text").Value = "a<color=#FF0000ff>b</color><c>";

        var glyphs = stage.Draw().Commands[0].Glyphs!.Glyphs.ToArray();

        Assert.Equal("ab<c>", string.Concat(glyphs.Select(glyph => (char)glyph.CodePoint)));
        // The third glyph is the "<" of the unknown tag, which is white again because the colour
        // span closed before it.
        Assert.Equal([Color.White, new Color(1, 0, 0), Color.White], glyphs.Take(3).Select(glyph => glyph.Color));
    }

    [Fact]
    public void ADrawListIsTheSameAsTheLastOnlyUntilATextChangesInPlace()
    {
        var text = Kit.Label(canvas, "Text");
        text.Value = "12";
        var (shown, next) = (new DrawList(), new DrawList());
        stage.Game.Draw(shown);
        stage.Game.Draw(next);
        Assert.True(next.IsSameAs(shown));

        // Each change keeps the same label and alters a single property. The lists swap after each
        // round, so a frame is compared with the one just before it and not with the first.
        var changes = new Action[] { () => text.Value = "13", () => text.Color = Color.Black, () => text.HasOutline = true };
        foreach (var change in changes)
        {
            change();
            stage.Game.Draw(next);
            Assert.False(next.IsSameAs(shown));
            (shown, next) = (next, shown);
        }
    }

    [Fact]
    public void AnInputEditsWholeLettersAndMasksThem()
    {
        var input = Kit.Input(canvas, "Secret", null, masked: true);
        stage.Type("Secret", "ñ😀b");
        // The caret moves from the end to before "b", so Backspace takes the emoji. That is two
        // chars in a string, and removing one would leave half a letter.
        stage.Game.Keyboard.Press(EditKey.Left);
        stage.Game.Keyboard.Press(EditKey.Backspace);
        stage.Step();

        Assert.Equal(("ñb", "••"), (input.Value, input.Display.Value));
    }

    [Fact]
    public void AnInputsCaretStandsWhereTheLetterAfterItIsDrawnAlsoAfterABox()
    {
        var input = Kit.Input(canvas, "Name", null);
        // A heart with its variation selector, a three-part joined emoji, and an "x": three
        // letters for the player, and the first two are drawn as one box each.
        stage.Type("Name", "\u2764\uFE0F\U0001F469\u200D\U0001F4BBx");
        stage.Game.Keyboard.Press(EditKey.Left);
        stage.Step();

        var glyphs = stage.Draw().Commands.ToArray().Select(command => command.Glyphs).OfType<GlyphRun>().Single().Glyphs.ToArray();
        Assert.Equal([Glyph.Box, Glyph.Box, 'x'], glyphs.Select(glyph => glyph.CodePoint));
        // The glyph's origin and the caret are measured from different points, so the display's
        // left edge is taken off before comparing.
        Assert.Equal(glyphs[2].Origin.X - input.Display.Node.LocalRect.X, input.Caret.Position.X, 0.01f);
    }

    // A keyboard types an emoji sequence one code point at a time; what the player sees is one letter all the same.
    [Fact]
    public void AnInputEditsALetterTypedInPiecesWhole()
    {
        var input = Kit.Input(canvas, "Name", null);
        stage.Tap("Name");
        foreach (var piece in (string[])["a", "\u2764", "\uFE0F", "\U0001F469", "\u200D", "\U0001F4BB", "1", "\uFE0F", "\u20E3"])
        {
            stage.Game.Keyboard.Type(piece);
        }

        // Takes "1", U+FE0F and U+20E3 in one stroke, because together they form a single keycap
        // letter.
        stage.Game.Keyboard.Press(EditKey.Backspace);
        stage.Step();
        Assert.Equal("a\u2764\uFE0F\U0001F469\u200D\U0001F4BB", input.Value);

        // Left passes the whole joined emoji, and Delete then removes its three code points
        // together.
        stage.Game.Keyboard.Press(EditKey.Left);
        stage.Game.Keyboard.Press(EditKey.Delete);
        stage.Step();
        Assert.Equal("a\u2764\uFE0F", input.Value);

        stage.Game.Keyboard.Press(EditKey.Left);
        stage.Step();
        var glyphs = stage.Draw().Commands.ToArray().Select(command => command.Glyphs).OfType<GlyphRun>().Single().Glyphs.ToArray();
        // One more Left stands before the heart, which is the second glyph, after "a".
        Assert.Equal(glyphs[1].Origin.X - input.Display.Node.LocalRect.X, input.Caret.Position.X, 0.01f);
    }

    [Fact]
    public void ASliderSnapsAndADropdownReportsItsChoice()
    {
        var slider = Kit.Slider(canvas, "Amount").At(0, 200);
        (slider.Bar.MinValue, slider.Bar.MaxValue) = (1, 5);
        var dropdown = Kit.Dropdown(canvas, "Choice");
        dropdown.Options = ["one", "two"];
        // The index counts from zero, so "two" reports 1. Bound after the options are set, so
        // filling the list cannot add an entry.
        dropdown.OnValueChanged.Bind(index => calls.Add($"chose {index}"));

        stage.TapAt(new Vector2(130, 200));
        stage.Tap("Choice");
        stage.Tap("two");

        Assert.Equal((4, "two"), (slider.Bar.Value, dropdown.Caption.Value));
        Assert.Equal(["chose 1"], calls);
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        var view = Kit.ScrollColumn(canvas, "List");
        Kit.Button(view.Content, "Row", null).Label().Value = "text";
        canvas.Add(new Animator()).AddState(new Clip("idle", 1) { Loops = true }.Alpha(view, (0, 1), (1, 0.5f)));
        Tween.Move(view, Vector2.One, 1).PingPong();
        // A warm-up run: work done once, such as compiling methods and filling buffers, happens
        // here and stays out of the measurement.
        RunFrames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Twenty frames of 0.1 s are 2 s, long enough for the clip to loop and the tween to go
        // there and back. The function captures only the test object, so calling it allocates no
        // closure.
        void RunFrames()
        {
            for (var frame = 0; frame < 20; frame++)
            {
                stage.Game.Step(0.1);
                stage.Draw();
            }
        }
    }
}
