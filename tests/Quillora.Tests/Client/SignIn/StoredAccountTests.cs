/*
 * Tests what becomes of guest and e-mail accounts when the preferences or credentials file is cut
 * short, deleted or impossible to write. Device starts a game on a temporary folder, and SignUp
 * creates an account and waits for the city. Damage then changes a file between two runs, while
 * Block makes writing fail during a run. The tests count players and requests at the end, because
 * the danger in each case is a second account or a lost one.
 */
using Quillora.Client.Frame;
using Quillora.Harness;

namespace Quillora.Tests.Client.SignIn;

/// <summary>The account on a device whose files are damaged or cannot be written. The game keeps them in a real folder here.</summary>
public sealed class StoredAccountTests : IDisposable
{
    private const string Preferences = "preferences.json";
    private const string Credentials = "credentials.bin";

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case has a folder of its own,
    /// which Dispose removes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quillora-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The first row is JSON that breaks off inside a string. With null, Damage deletes the file.
    /// </summary>
    [Theory]
    [InlineData("""{"abvers_list": "[{\"na""")]
    [InlineData(null)]
    public void AGuestIsResumedWhateverBecameOfThePreferencesAndTheirButtonsMakeNoOther(string? preferences)
    {
        using var game = Device();
        game.WaitUntil(() => game.CanTap("Guest"));
        // The spot is noted while the button is visible, because the loop below taps there whether
        // or not a button is shown.
        var guestButton = Stage.SpotOn(game.Find("Guest"))!.Value;
        SignUp(game, "guest");

        Damage(game, Preferences, preferences);
        // Taps in every frame, for at most 90, so that a guest button offered even briefly during
        // the restart would be hit and register a second player.
        for (var frame = 0; frame < 90 && game.Scene != SceneList.CITY; frame++)
        {
            game.TapAt(guestButton);
            game.Step();
        }

        game.ReachCity();
        Assert.Single(game.Server.Players.Ids);
        Assert.Equal("Lark", Services.Player.nickname);
    }

    [Fact]
    public void DamagedCredentialsAreReportedBeforeTheButtonsAreOffered()
    {
        using var game = Device();
        SignUp(game, "guest");
        // Read before the restart, so that the half written back is a real file cut short.
        var credentials = File.ReadAllText(Path.Combine(folder, Credentials));

        Damage(game, Credentials, credentials[..(credentials.Length / 2)]);

        game.Acknowledge("login_credentials_damaged");
        game.WaitUntil(() => game.CanTap("Guest"));
        // The unreadable file is kept under a new name and not simply overwritten, and this
        // happens once.
        Assert.Single(Directory.GetFiles(folder, Credentials + ".damaged-*"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""{"abvers_list": "[{\"na""")]
    public void AStoredEmailAccountGetsTheButtonsAndSignsInOnceThePlayerOpensItsForm(string? preferences)
    {
        using var game = Device();
        SignUp(game, "e-mail");

        game.Restart(whileClosed: () =>
        {
            // Here null leaves the preferences as they are, whereas in Damage it deletes them. The
            // rows therefore compare an intact file with a broken one.
            if (preferences is not null)
            {
                File.WriteAllText(Path.Combine(folder, Preferences), preferences);
            }
        });
        game.WaitUntil(() => game.CanTap("Guest") && game.CanTap("Email"));
        // Gives the game time to open the form or sign in unasked. The single request to "/" is
        // still the registration made by SignUp.
        game.Wait(2);
        Assert.False(game.IsShown("EmailForm"));
        Assert.Single(game.Network.SentTo("/"));

        game.Tap("Email");
        game.ReachCity();
        // Registration and sign-in share one path and differ in their tag. Opening the form is
        // enough to send login_session, with nothing typed.
        Assert.Equal(["register", "login_session"], game.Network.SentTo("/").Select(request => request.Fields["tag"]));
        Assert.Single(game.Server.Players.Ids);
        Assert.Equal("Lark", Services.Player.nickname);
    }

    [Fact]
    public void ANewGuestBesideAStoredEmailAccountLeavesThatAccountToItsAddressAndPassword()
    {
        using var game = Device();
        SignUp(game, "e-mail");

        game.Restart();
        game.Tap("Guest");
        game.ChooseNickname("Wren");
        game.ReachCity();
        // The second restart needs no tap: the guest, being the latest to sign in, is resumed even
        // though the e-mail account was there first.
        game.Restart();
        game.ReachCity();
        Assert.Equal("Wren", Services.Player.nickname);

        // A device that holds neither account.
        game.Restart(whileClosed: () =>
        {
            File.Delete(Path.Combine(folder, Preferences));
            File.Delete(Path.Combine(folder, Credentials));
        });
        game.Tap("Email");
        game.Type("EmailForm/Address", "lark@example.com");
        game.Type("EmailForm/Password", "feathers");
        game.Tap("EmailForm/SignIn");
        game.ReachCity();
        Assert.Equal("Lark", Services.Player.nickname);
        // Wren and Lark make two. The sign-in with address and password found the old account and
        // created no third.
        Assert.Equal(2, game.Server.Players.Ids.Count);
    }

    [Fact]
    public void ANewGuestWaitsUntilTheDeviceHasStoredItsCredential()
    {
        using var game = Device();
        // Blocked after the launch and before the tap, so that the first write to fail is that of
        // the new guest's credential.
        var unblock = Block(Credentials);
        game.Tap("Guest");

        game.Acknowledge("login_credentials_not_stored");
        // Each OK tries the write again and fails again, so the same message returns. The nickname
        // is not asked for until the write succeeds, or a guest could play on with an account that
        // the device cannot resume.
        game.Acknowledge("login_credentials_not_stored");
        Assert.False(game.IsShown("Nickname"));
        unblock();
        game.Tap("Prompt/OK");
        game.ChooseNickname("Lark");
        game.ReachCity();

        game.Restart();
        game.ReachCity();
        Assert.Single(game.Server.Players.Ids);
        // The repeated tries only wrote the file. One registration covers them all and the restart
        // too.
        Assert.Single(game.Network.SentTo("/register/guest"));
    }

    [Fact]
    public void AGuestTurnedIntoAnEmailAccountWaitsUntilTheDeviceHasStoredItsCredential()
    {
        using var game = Device();
        SignUp(game, "guest");
        game.Open(SceneList.SETTINGS);
        var unblock = Block(Credentials);
        game.Tap("Links/Email");
        game.Type("EmailForm/Name", "Lark");
        game.Type("EmailForm/Address", "lark@example.com");
        game.Type("EmailForm/Password", "feathers");
        game.Tap("EmailForm/Register");

        game.Acknowledge("login_credentials_not_stored");
        // The link to the e-mail account holds the player in the settings until the credential is
        // stored.
        Assert.Equal(SceneList.SETTINGS, game.Scene);
        unblock();
        game.Tap("Prompt/OK");
        game.WaitForScene(SceneList.CITY);

        game.Restart();
        game.Tap("Email");
        game.ReachCity();
        Assert.Single(game.Server.Players.Ids);
        // The registration from the form and the sign-in after the restart make two, so the
        // repeated write sent nothing more.
        Assert.Equal(2, game.Network.SentTo("/").Count());
    }

    /// <summary>
    /// Expects the sign-in buttons to be on offer. Any kind other than "guest" registers by e-mail,
    /// and both ways name the player Lark, which the tests check later.
    /// </summary>
    private static void SignUp(GameHarness game, string kind)
    {
        if (kind == "guest")
        {
            game.Tap("Guest");
            game.ChooseNickname("Lark");
        }
        else
        {
            game.Tap("Email");
            game.Tap("LikeToRegister");
            game.Type("EmailForm/Name", "Lark");
            game.Type("EmailForm/Address", "lark@example.com");
            game.Type("EmailForm/Password", "feathers");
            game.Tap("EmailForm/Register");
        }

        game.ReachCity();
    }

    private GameHarness Device()
    {
        var game = new GameHarness(new StageOptions { DataFolder = folder });
        game.Launch();
        return game;
    }

    /// <summary>Stops every write of a file, with a folder at its name, until the returned action puts the file back.</summary>
    private Action Block(string file)
    {
        var path = Path.Combine(folder, file);
        var aside = path + ".aside";
        if (File.Exists(path))
        {
            File.Move(path, aside);
        }

        // A file cannot be written where a folder has its name, so each write fails until the
        // folder is gone.
        Directory.CreateDirectory(path);
        return () =>
        {
            // Deletes only an empty folder and would throw on a full one. It has to go first,
            // because the file returns to the same path. If there was no file to set aside, the
            // path is simply left free.
            Directory.Delete(path);
            if (File.Exists(aside))
            {
                File.Move(aside, path);
            }
        };
    }

    /// <summary>Replaces a file while the game is closed, or removes it, and starts again.</summary>
    private void Damage(GameHarness game, string file, string? contents)
    {
        game.Restart(whileClosed: () =>
        {
            var path = Path.Combine(folder, file);
            if (contents is null)
            {
                File.Delete(path);
            }
            else
            {
                File.WriteAllText(path, contents);
            }
        });
    }
}
