/*
 * Covers what the client keeps on or plays through the device: stored preferences, music, sounds,
 * tap sparkles and movies. The tests set a switch in Prefs, call Audio or MoviePlayer, and then
 * read the harness's storage or speaker instead of asking the called class. Sound and movie checks
 * depend on time, so each waits long enough for the change to take effect before it looks.
 */
using Quillora.Client.Frame;
using Quillora.Client.Ui;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Frame;

/// <summary>Preferences, music, sounds, the tap effect and movies.</summary>
public sealed class DeviceTests : FrameTest
{
    [Fact]
    public void CredentialsStayOutOfThePlainPreferencesAndClearingKeepsOnlyTheBundleList()
    {
        Download(("font", 1));
        Prefs.StoreGuestData("secret", "guest");
        Prefs.StoreSessionData("session");
        // An empty session does not overwrite the stored one: "session" is still among the
        // protected values below.
        Prefs.StoreSessionData("");
        Assert.Equal(["1", "guest", "secret", "session"], Game.ProtectedStorage.Values.Values.Order());
        Assert.Equal(["abvers_list", "st"], Game.Preferences.Values.Keys.Order());

        Prefs.ClearKeepingBundleList();
        Assert.Empty(Game.ProtectedStorage.Values);
        Assert.Equal(["abvers_list"], Game.Preferences.Values.Keys);
    }

    [Fact]
    public void OnlyTheSwitchesStoreTheirDefaultAndAStrayTeamIndexReadsAsTheFirst()
    {
        // These reads come first on purpose: reading Notification writes its default, while
        // reading the other two leaves no entry.
        Assert.Equal((true, 0, "0"), (Prefs.Notification, Prefs.BattleSpeed, Prefs.LastRead));
        Assert.Equal([KeyValuePair.Create("notification", "1")], Game.Preferences.Values);

        Prefs.CurrentSelectedTeamIndex = 3;
        // The index 3 is accepted when set and only turned into 0 when read.
        Assert.Equal(0, Prefs.CurrentSelectedTeamIndex);
    }

    [Fact]
    public void MusicIsReplacedOnlyWhileItIsSwitchedOn()
    {
        // The bundle and asset names come from the built-in table, so the test holds when the
        // tune's entry changes.
        var table = Json.Parse(Game.Game.Device.BuiltIn.LoadText("audio_table")).Member("music_scene_city");
        Download((table.Text("assetbundle")!, 1));
        Audio.Init();
        Prefs.Music = false;
        // While music is off, the request leaves the tune from the start in place.
        Assert.Equal(["music_boot"], Play("music_scene_city"));

        Prefs.Music = true;
        Assert.Equal([Path.GetFileNameWithoutExtension(table.Text("asset")!)], Play("music_scene_city"));
        // An unknown id with music on does not keep the old tune; it leaves nothing looping.
        Assert.Empty(Play("no_such_tune"));

        List<string> Play(string id)
        {
            Audio.PlayMusic(id);
            Game.Wait(0.3);
            return Game.Speaker.Looping;
        }
    }

    [Fact]
    public void SoundsFollowTheirSwitchAndTheBarFillNeitherRestartsNorLoops()
    {
        Audio.PlayDamageSFX(1);
        Audio.PlayLevelBarFillEffect(true);
        Audio.PlayLevelBarFillEffect(true);
        // The sounds asked for after this point must be missing from the list, which also holds
        // the bar fill once for its two calls.
        Prefs.Sound = false;
        Audio.PlayDamageSFX(4);
        Audio.PlayTapOpenEffect();

        Assert.Equal(["hit_strong", "bar_fill"], Game.Speaker.Played);
        Assert.Empty(Game.Speaker.Looping);
    }

    [Fact]
    public void EveryClickIsHeardOnce()
    {
        Assert.Equal(["icon_tap"], Heard(ModalPanel.Dismiss));
        Assert.Equal(["tap_close"], Heard(Audio.PlayTapCloseEffect));
        // A combined delegate runs its parts in order, so the opening sound comes first and the
        // icon sound of the same click is dropped.
        Assert.Equal(["tap_open"], Heard((Action)Audio.PlayTapOpenEffect + Audio.PlayIconTapEffect));
        Prefs.Sound = false;
        Assert.Empty(Heard(ModalPanel.Dismiss));

        List<string> Heard(Action action)
        {
            // The list is the speaker's own and is emptied here, so a result has to be compared
            // before the next call.
            Game.Speaker.Played.Clear();
            Prompt.Choice("", okEvent: action);
            Game.Tap("Prompt/OK");
            Game.Wait(0.5);
            return Game.Speaker.Played;
        }
    }

    [Fact]
    public void AtMostThreeTapsSparkleAtOnce()
    {
        for (var tap = 0; tap < 4; tap++)
        {
            Game.Game.Pointer.Press(Vector2.One);
            Game.Game.Pointer.Release(Vector2.One);
        }

        // All four taps fall before the first frame, so the fourth finds three sparkles still
        // alive and gets none.
        Game.Step(5);
        Assert.Equal(3, Game.All<TapEffect>().Count);
        Game.Wait(1);
        Assert.Empty(Game.All<TapEffect>());
    }

    [Fact]
    public void AMoviePlaysUntilItEndsIsTouchedOrIsSkipped()
    {
        var path = Path.Combine(Game.DataFolder, "intro");
        // Two frames at one per second make a two-second movie: "b" is showing at 1.5 seconds, and
        // all is over at 2.1. The pictures are empty because only their names are checked.
        File.WriteAllBytes(path, Bundle.Pack(new Dictionary<string, byte[]>
        {
            ["movie.json"] = """{"framesPerSecond":1,"frames":["a","b"]}"""u8.ToArray(),
            ["a.png"] = [],
            ["b.png"] = [],
        }));

        MoviePlayer.PlayFullScreen(path);
        Game.Wait(1.5);
        Assert.Equal("b", Game.Find("Movie").AllInChildren<Image>().Last().Sprite?.Name);
        Game.Wait(0.6);
        Assert.False(Game.IsShown("Movie"));

        MoviePlayer.PlayFullScreen(path);
        Game.TapAt(Vector2.Zero);
        Assert.False(Game.IsShown("Movie"));

        var skips = 0;
        var holder = Kit.Group(Scene.Canvas, "Video");
        var video = holder.Add(new VideoPlayerHelper
        {
            skipMovieButton = Kit.Button(holder, "Skip", "button_cancel"),
            audioSource = holder.Add(new SoundSource()),
        });
        video.Initialize(path, () => skips++);
        Game.Step();
        Game.Tap("Skip");
        // Skipping runs the callback once and takes away both the movie and the node that held the
        // player.
        Assert.Equal((1, false, false), (skips, Game.IsShown("Movie"), Game.IsShown("Video")));
    }
}
