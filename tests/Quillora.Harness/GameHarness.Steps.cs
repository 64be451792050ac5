using Quillora.Client.Frame;

namespace Quillora.Harness;

// The steps and checks that every screen's tests need.
public sealed partial class GameHarness
{
    /// <summary>Taps the widgets in turn, and after each waits for whatever it has set loading.</summary>
    public void TapAndWait(params string[] names)
    {
        foreach (var name in names)
        {
            Tap(name);
            WaitUntilLoaded();
        }
    }

    /// <summary>Waits until a widget is shown.</summary>
    public void WaitFor(string name) => WaitUntil(() => IsShown(name), what: name);

    /// <summary>Fails unless the prompt is open now, with the text of that id.</summary>
    public void AssertPrompt(string stringId, params object[] arguments)
    {
        var expected = Services.Localize(stringId, arguments);
        if (Prompt != expected)
        {
            throw Failure($"The prompt should say \"{expected}\", but {(Prompt is null ? "is closed" : $"says \"{Prompt}\"")}.");
        }
    }

    /// <summary>Waits for the prompt, checks its text and taps OK.</summary>
    public void Acknowledge(string stringId, params object[] arguments)
    {
        WaitFor("Prompt");
        AssertPrompt(stringId, arguments);
        Tap("Prompt/OK");
    }
}
