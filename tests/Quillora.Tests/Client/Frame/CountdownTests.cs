/*
 * Checks how a countdown writes its time, restarts and completes, and how the currency bar works
 * out energy from a timestamp. The constructor puts one timer on a label named "Time", and the
 * tests read that label as a player would. The callbacks count into completions, which starts at
 * zero because xUnit makes a new instance for each case.
 */
using Quillora.Client.Data;
using Quillora.Client.Frame;
using Quillora.Client.Ui;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Frame;

/// <summary>Countdowns, and the energy timer of the currency bar.</summary>
public sealed class CountdownTests : FrameTest
{
    private readonly CountdownTimer timer;
    private int completions;

    public CountdownTests()
    {
        var text = Kit.Label(Scene.Canvas, "Time");
        timer = text.Node.Add(new CountdownTimer { timerText = text, timerTextReverse = true });
    }

    /// <summary>
    /// Only the two largest units are written: 3725 seconds is 1h 2m 5s and loses its seconds.
    /// Hours do not roll over into days, so 88200 gives 24h 30m.
    /// </summary>
    [Theory]
    [InlineData(88200, false, "24h 30m")]
    [InlineData(3725, false, "1h 2m")]
    [InlineData(95, false, "1m 35s")]
    [InlineData(59, false, "59s")]
    [InlineData(125, true, "02:05")]
    public void TheTimeLeftIsWrittenByItsSize(int seconds, bool isEnergy, string expected)
    {
        timer.isEnergyTimer = isEnergy;
        timer.StartTimer(seconds, null);
        Assert.Equal(expected, Game.TextOf("Time"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, -5)]
    [InlineData(30, 1)]
    public void ARestartReplacesTheRunningCountAndCompletesOnce(int duration, int secondsLeft)
    {
        // The replaced callback adds 100, so a total of exactly 1 shows that it never ran and that
        // the new one ran once.
        timer.StartTimer(2, () => completions += 100);
        timer.StartTimerWithDuration(duration, TimeHelper.CurrentUnixTime() + secondsLeft, () => completions++);
        // Even a count whose end has already passed does not complete inside the call that starts
        // it.
        Assert.Equal(0, completions);
        Game.Wait(3);
        Assert.Equal((1, "0s"), (completions, Game.TextOf("Time")));
    }

    [Fact]
    public void AChangeOfFocusCatchesUpWithTheWallClock()
    {
        timer.StartTimer(100, () => completions++);
        ReturnAfter(seconds: 60);
        Assert.Equal("40s", Game.TextOf("Time"));

        ReturnAfter(seconds: 60);
        // The second return already passes the end, 120 seconds against 100; the third shows that
        // completion is not repeated.
        ReturnAfter(seconds: 60);
        Assert.Equal((1, "0s"), (completions, Game.TextOf("Time")));
    }

    [Fact]
    public void TheCurrencyBarCountsEnergyUpToItsMaximum()
    {
        (Config.MAX_ENERGY, Config.ENERGY_RECOVERY_INTERVAL, Config.IsLoaded) = (5, 10, true);
        // Four seconds of a ten-second interval are gone, which leaves 00:06. The fourth point
        // comes after 6 seconds and the fifth after 16.
        GameManager.player = new PlayerData { coins = 12500, energy = 3, energyUpdatedTime = TimeHelper.CurrentUnixTime() - 4 };
        TopBar.Build(Scene.Canvas, null).Resources.Refresh();
        Assert.Equal(("3/5", "00:06", "12,500"), (Game.TextOf("EnergyAmount"), Game.TextOf("EnergyTimer"), Game.TextOf("GoldAmount")));

        Game.Wait(6.5);
        Assert.Equal("4/5", Game.TextOf("EnergyAmount"));
        Game.Wait(10.5);
        Assert.Equal("5/5", Game.TextOf("EnergyAmount"));
        Assert.False(Game.IsShown("EnergyTimer"));
    }

    private void ReturnAfter(int seconds)
    {
        Game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Game.Game.SetFocus(true);
    }
}
