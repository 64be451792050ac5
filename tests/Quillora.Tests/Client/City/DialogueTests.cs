/*
 * Runs dialogues through the real popup and checks their paging, pictures, overlays and the
 * progress they record. Play adds speeches to the dialogue repository under a scene name of their
 * own and opens them, and Speech builds a single one. The popup reports its end through a callback
 * that raises closings, which is how the tests tell a finished dialogue from a hidden one. The
 * tutorial test takes another way in, Hub.TriggerTutorial, with a dialogue from the game's data.
 */
using Quillora.Client.City;
using Quillora.Client.Frame;
using Quillora.Client.Ui;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.City;

/// <summary>Reading, fast-forwarding and recording dialogues.</summary>
public sealed class DialogueTests : IDisposable
{
    private readonly GameHarness game = GameHarness.InCity();
    /// <summary>
    /// Counts the end callbacks of the dialogues started by Play. A dialogue that reported its end
    /// twice would show up here as one too many.
    /// </summary>
    private int closings;

    private string Page => game.TextOf("Dialogue/Page");

    public void Dispose() => game.Dispose();

    [Fact]
    public void PagesThroughAStoryAndRecordsItInMemory()
    {
        Tutorials.tutorialData!.map = 5;
        // Two spaces separate pages. Three spaces therefore leave one at the start of " two", and
        // four are two separators with an empty page between them.
        Play(Speech("One   two    three"), Speech("Four"));
        // There is nothing before the first page, so this tap must change nothing and the list
        // still starts with "One".
        game.Tap("Dialogue/Previous");
        List<string> pages = [];
        while (closings == 0)
        {
            pages.Add(Page);
            game.Tap("Dialogue/Next");
        }

        Assert.Equal(["One", " two", "", "three", "Four"], pages);
        Assert.Equal(1, Tutorials.tutorialData.map);
        Assert.Empty(game.Network.SentTo("/tutorial/update"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATutorialIsRecordedUnlessTheRunIsGuided(bool isGuided)
    {
        (Tutorials.tutorialData!.city, Tutorials.isGuidedTutorial) = (3, isGuided);
        // The value recorded afterwards is 11, not the 8 that is triggered here. In a guided run
        // nothing is sent and nothing is stored, whatever the dialogue.
        Hub.TriggerTutorial("8", SceneList.CITY);
        game.Tap("Dialogue/Skip");
        // Refusing the prompt has to return to the dialogue, or the second tap on Skip would find
        // nothing to skip.
        game.Tap("Prompt/No");
        game.Tap("Dialogue/Skip");
        game.Tap("Prompt/Yes");
        game.WaitUntil(() => !game.IsShown("Dialogue"));

        var sent = game.Network.SentTo("/tutorial/update").Select(request => request.Fields["tutorial"]);
        Assert.Equal(isGuided ? [] : ["""{"city":11}"""], sent);
        Assert.Equal(isGuided ? 0 : 11, Json.Parse(Prefs.TutorialJson).Int("city"));
    }

    [Fact]
    public void FastForwardRunsToTheEndButNotIntoTheNextDialogue()
    {
        Play(Speech("One  Two  Three"), Speech("Four"));
        game.Tap("Dialogue/FastForward");
        game.WaitUntil(() => closings == 1, 2);

        Play(Speech("One  Two  Three"));
        game.Tap("Dialogue/FastForward");
        // Closing during a fast-forward ends the dialogue. The second call must not report that
        // end again, and a late tap on Skip must not open a prompt.
        Hub.ClosePopup();
        Hub.ClosePopup();
        game.Tap("Dialogue/Skip");
        Assert.Null(game.Prompt);
        // If the fast-forward were still running, two seconds would be enough for it to turn this
        // new dialogue to "Gone".
        Play(Speech("Stay  Gone"));
        game.Wait(2);
        Assert.Equal((2, "Stay"), (closings, Page));
    }

    [Fact]
    public void GoesOnWithoutItsPicturesItsTextOrAnUnknownOverlay()
    {
        game.BreakBundle("character");
        // The overlay name matches no registered panel, so the speech must appear straight away
        // instead of waiting for a tap on it.
        var pictured = Speech("Still here", overlay: "nowhere");
        (pictured.characterId, pictured.action) = ("character_pip", [new DialogueActionData()]);
        Play(Speech(""), pictured);
        game.Tap("Dialogue/Next");
        game.WaitUntil(() => Page == "Still here");
        Assert.Equal("Pip", game.TextOf("Dialogue/Speaker"));
    }

    [Fact]
    public void AnOverlayReplacesAFirstSpeechButPrecedesALaterOne()
    {
        Tutorials.RegisterPanel([Kit.Tappable(Kit.Group(game.Find("City/Interface"), "Hint").Hide()).Node]);
        // On the first speech the overlay takes the place of the text, so "Never" is not shown and
        // a tap on the hint leads to "Second". On the third the dialogue hides, the hint is shown,
        // and its own text follows after the tap.
        Play(Speech("Never", overlay: "Hint"), Speech("Second"), Speech("Third", overlay: "Hint"));
        game.Tap("Interface/Hint");
        game.WaitFor("Dialogue/Page");
        Assert.Equal("Second", Page);
        game.Tap("Dialogue/Next");
        Assert.False(game.IsShown("Dialogue"));
        game.Tap("Interface/Hint");
        game.WaitFor("Dialogue/Page");
        Assert.Equal("Third", Page);
    }

    [Fact]
    public void TheSpeakerEntersShakesStaysAndLeaves()
    {
        const int EnterRight = 0, EnterLeft = 1, LeaveLeft = 2, LeaveRight = 3, Shake = 4;
        Play(Acted(EnterLeft), Acted(Shake), Acted(null), Acted(LeaveLeft), Acted(EnterRight), Acted(LeaveRight), Speech("Alone"));
        var popup = game.Get<DialoguePopupPanel>();
        // Six poses answer the first six speeches. Shaking and a speech without an action leave
        // the speaker where it entered. Leaving ends at the default position with alpha 0, but the
        // node itself stays shown.
        var (character, left) = (popup.characterSpriteRenderer, popup.characterImageEndPosLeft);
        (Node Mark, float Facing, float Alpha)[] poses =
        [
            (left, -1, 1), (left, -1, 1), (left, -1, 1), (popup.characterImageDefaultPosLeft, -1, 0),
            (popup.characterImageEndPosRight, 1, 1), (popup.characterImageDefaultPosRight, 1, 0),
        ];
        foreach (var (mark, facing, alpha) in poses)
        {
            // One second lets the movement finish, since the pose is compared exactly.
            game.Wait(1);
            Assert.True(character.Node.IsShown);
            Assert.Equal((mark.Position, facing, alpha), (character.Node.Parent!.Position, character.Node.Scale.X, character.Color.A));
            game.Tap("Dialogue/Next");
        }

        // The seventh speech names no character, and only then is the node itself hidden.
        Assert.False(character.Node.IsShown);

        static DialogueData Acted(int? transition) => new()
        {
            dialogueText = "Hello",
            characterId = "character_pip",
            action = transition is null ? null : [new() { transition = transition.Value }],
        };
    }

    [Fact]
    public void ABackgroundAndAHighlightLastForTheirSpeechOnly()
    {
        var pictured = Speech("Look");
        (pictured.backgroundImage, pictured.location) =
            ("battle_map_frystmark_002", new() { area = "frystmark", highlightImage = "character_vesk_angry" });
        Play(pictured, Speech("Gone"));
        game.Wait(1);
        var popup = game.Get<DialoguePopupPanel>();
        Assert.Equal(["battle_map_frystmark_002", "character_vesk_angry"], VisiblePictures());
        // Neither speech has a character, so the change in the overlay's alpha between them comes
        // from the picture.
        Assert.Equal(popup.CharactersAbsentColorAlphaVal, popup.bgOverlayImage.Color.A, 3);

        game.Tap("Dialogue/Next");
        game.Wait(1);
        Assert.Empty(VisiblePictures());
        Assert.Equal(popup.CharactersPresentColorAlphaVal, popup.bgOverlayImage.Color.A, 3);

        // A picture counts as visible only when it is fully opaque, so one that is still fading is
        // left out.
        IEnumerable<string?> VisiblePictures() => new[] { popup.backgroundImage, popup.highlightImage }
            .Where(picture => picture.Node.IsShown && picture.Color.A == 1)
            .Select(picture => picture.Sprite?.Name);
    }

    /// <summary>
    /// The nested initializer writes into the location that a new DialogueData already holds. It
    /// creates none, so that object must exist.
    /// </summary>
    private static DialogueData Speech(string text, string overlay = "") => new() { dialogueText = text, location = { tab = overlay } };

    private void Play(params DialogueData[] speeches)
    {
        // The growing size of the repository makes a new scene name for each call, which keeps
        // earlier speeches out of a later dialogue.
        var scene = $"Story{Hub.dialogueDataRepository.DataSet.Count}";
        foreach (var (index, speech) in speeches.Index())
        {
            (speech.dialogueId, speech.dialogueSequence, speech.scene, speech.type) = ("900", index + 1, scene, "Story");
            Hub.dialogueDataRepository.AddData(speech);
        }

        Hub.OnUpdateStateChange(GameController.StateCommandScene, () => closings++, "1", scene, "Story");
    }
}
