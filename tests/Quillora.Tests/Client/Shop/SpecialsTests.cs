/*
 * Checks the wording of a countdown at its limits and the lock that a specials offer puts on
 * itself once tapped. The first test needs only a stage, while the second builds an offer over the
 * city and waits in real intervals.
 */
using Quillora.Client.Frame;
using Quillora.Client.Shop;
using Quillora.Client.Ui;
using Quillora.Harness;

namespace Quillora.Tests.Client.Shop;

/// <summary>The specials offer and its countdown.</summary>
public sealed class SpecialsTests
{
    private const long Day = 86400;

    /// <summary>
    /// Zero counts as ended. The longest time worded is one second short of 101 days, 8,726,399
    /// seconds or 100D 23:59:59; from 101 days on the text is empty.
    /// </summary>
    [Theory]
    [InlineData(0, "Tournament Ended")]
    [InlineData(59, "00:00:59")]
    [InlineData(Day, "1D 00:00:00")]
    [InlineData((101 * Day) - 1, "100D 23:59:59")]
    [InlineData(101 * Day, "")]
    public void TheCountdownWordsTheTimeLeft(long seconds, string text)
    {
        using var stage = new Stage();
        Assert.Equal(text, new Countdown(TimeHelper.CurrentUnixTime() + seconds).TimerText());
    }

    [Fact]
    public void TheOfferLocksItselfForItsInterval()
    {
        using var game = GameHarness.InCity();
        var offer = SpecialsLayout.Build(Kit.Canvas(null, "Offers").Node.AtDepth(Depth.SharedPopup), "Daily", 5, 200, intervalSeconds: 3);
        game.Tap("Offers/Special");
        Assert.Equal(("5", "00:00:03"), (game.TextOf("Special/Jewels"), game.TextOf("Special/Remaining")));
        Assert.False(game.CanTap(offer));

        // Longer than the interval of 3 seconds, so the lock has run out.
        game.Wait(3.6);
        Assert.True(game.CanTap(offer) && !game.IsShown("Special/Timer"));
        // Counted from time 0, the interval ended long ago, so starting the countdown must not
        // lock the offer again.
        offer.startCountdown(lastRecordedTime: 0);
        Assert.True(game.CanTap(offer));
    }
}
