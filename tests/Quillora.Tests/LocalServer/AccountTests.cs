/*
 * Drives the local server through its sign-in endpoints to pin down how guest, social and e-mail
 * accounts are made, named, converted and refused, and what outlasts a restart. Requests go out
 * through callers: Stranger acts for a client without an account, while NewGuest returns one that
 * holds a guest's id and token. The e-mail forms post to the empty path and are told apart by
 * their tag. A second class times an unrelated request while password checks are under way, in a
 * collection that does not run beside others.
 */
using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;
using Quillora.LocalServer;

namespace Quillora.Tests.LocalServer;

/// <summary>Guest, social and e-mail accounts, and their sessions.</summary>
public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task AGuestNamesItselfAndFindsItsRecordsAfterARestart()
    {
        var guest = await NewGuest();
        // The outer spaces must be trimmed, since the login below returns the name without them.
        // The quote and dashes would break an SQL statement built by joining strings, and ñ shows
        // that text beyond ASCII survives storage.
        var named = await guest.Succeed("/nickname", ("nickname", " Robin'); -- ñ "));
        Assert.Equal(191, named.Number("success"));
        Assert.Equal(1, named.Number("player.skillTree.skillPoints"));
        await guest.Succeed("/tutorial/complete", ("item_id", "item_tutorial_fire_egg"));

        Restart();
        // A client may still send a token from an earlier installation when it signs in, and that
        // must not stop the login.
        var stale = Stranger with { Token = "a token of long ago" };
        var login = await stale.Succeed("/login/guest", ("guestId", guest.Id), ("password", Digest));

        Assert.Equal("Robin'); -- ñ", login.Text("user.nickname"));
        // The first block was taken before the tutorial ended, so equality also requires that
        // finishing it alters none of these fields.
        Assert.Equal(named.At("player").ToJsonString(), login.At("player").ToJsonString());
        var again = new Caller(Server, guest.Id, login.Text("session.id"));
        Assert.Equal(3, (await again.List("/player/data/monsters", "playerMonsterData")).Length);
        // The token from before the restart and the new login no longer opens a session, even with
        // the right guest id.
        Assert.Equal(1001, await (again with { Token = guest.Token }).Fail("/map/data"));
    }

    [Fact]
    public async Task AWrongGuestCredentialIsRefusedAndEndsNoSession()
    {
        var guest = await NewGuest();

        Assert.Equal(102, await Stranger.Fail("/login/guest", ("guestId", guest.Id), ("password", OtherDigest)));
        // An unknown id gets the same 102 as a wrong password, so the reply does not tell which of
        // the two was wrong.
        Assert.Equal(102, await Stranger.Fail("/login/guest", ("guestId", "' OR 1=1 --"), ("password", Digest)));
        Assert.Equal(1, await Stranger.Fail("/register/guest", ("password", "not a digest")));
        await guest.Succeed("/map/data");
    }

    [Fact]
    public async Task NoSecretIsStoredAsItArrived()
    {
        var guest = await NewGuest();

        Restart();

        // Latin-1 maps each byte to one character, so a binary database file can be searched as
        // text without losing bytes to failed decoding.
        var stored = File.ReadAllText(Path.Combine(Options.DataDirectory, "server.db"), Encoding.Latin1);
        // Finding the id proves that the account is in this file; without it, the two absences
        // below would also hold for an empty one.
        Assert.Contains(guest.Id, stored, StringComparison.Ordinal);
        Assert.DoesNotContain(Digest, stored, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(guest.Token, stored, StringComparison.OrdinalIgnoreCase);
    }

    // Names that would look alike: in another case, or with a selector or joiner more that draws nothing here.
    [Theory]
    [InlineData("Robin", "ROBIN")]
    [InlineData("Wren\U0001F600", "wren\U0001F600\uFE0F")]
    [InlineData("Wren\u2605\uFE0F", "Wren\u2605")]
    [InlineData("\U0001F436\U0001F431", "\U0001F436\u200D\U0001F431")]
    public async Task ANicknameBelongsToOneAccount(string held, string asked)
    {
        var first = await NewGuest();
        var second = await NewGuest();

        await first.Succeed("/nickname", ("nickname", held));
        // Asking again for a name one already holds succeeds, so the uniqueness check must leave
        // out the asking account itself.
        await first.Succeed("/nickname", ("nickname", held));

        Assert.Equal(192, await second.Fail("/nickname", ("nickname", asked)));
        Assert.Equal("#", second.Record.Nickname);
    }

    [Theory]
    [InlineData("Zoë")]
    [InlineData("Ame\u0301lie")]
    [InlineData("Ana María")]
    [InlineData("龍之介")]
    [InlineData("Σοφία")]
    [InlineData("नमस्ते")]
    [InlineData("e\u0301\u0301")]
    [InlineData("007")]
    [InlineData("★☆")]
    [InlineData("\u2764\uFE0F")]
    [InlineData("1\uFE0F\u20E3")]
    [InlineData("\U0001F9D1\u200D\U0001F4BB")]
    [InlineData("\u263A\uFE0F")]
    [InlineData("\U0001F468\U0001F3FD\u200D\U0001F373")]
    [InlineData("\U0001F469\u200D\u2764\uFE0F\u200D\U0001F468")]
    [InlineData("Wren \u2764\uFE0E")]
    public async Task ANameInAnyScriptIsAccepted(string name)
    {
        var guest = await NewGuest();

        await guest.Succeed("/nickname", ("nickname", name));
    }

    [Fact]
    public async Task SocialSignInNeedsATokenOfThisInstallation()
    {
        var signer = StandInSigner.Open(Options.DataDirectory);
        var token = signer.IssueSocialToken(signer.SocialUserId);
        // The user id is the same as in the good token, so only the signer's folder can account
        // for the refusal.
        var foreign = StandInSigner.Open(Path.Combine(Folder, "elsewhere")).IssueSocialToken(signer.SocialUserId);

        Assert.Equal(101, await Stranger.Fail("/firebase/register", ("firebase_token", foreign)));
        Assert.Equal(101, await Stranger.Fail("/firebase/register", ("firebase_token", "x" + token)));
        Assert.Equal(102, await Stranger.Fail("/firebase/login", ("firebase_token", token)));
        await Stranger.Succeed("/firebase/register", ("firebase_token", token));
        // Registering again after the restart shows that an old token stays valid and leads back
        // to the same player, hence the single id at the end.
        Restart();
        await Stranger.Succeed("/firebase/register", ("firebase_token", token));
        await Stranger.Succeed("/firebase/login", ("firebase_token", token));

        Assert.Single(Server.Players.Ids);
        Assert.Equal(signer.SocialUserId, Server.Signer.SocialUserId);
    }

    [Fact]
    public async Task AGuestBecomesAnEmailAccountAndKeepsItsRecords()
    {
        var guest = await NewGuest(player => player.Record.Coins = 77);
        // The conversion sends no guest id, only the guest's digest. With a second guest present,
        // it has to pick the right one by that digest.
        await NewGuest(digest: new string('a', 32));
        (string, object)[] credentials = [("email", "robin@example.org"), ("password", OtherDigest)];

        await Stranger.Succeed("", [("tag", "guest_to_email"), ("guest_password", Digest), ("name", "Robin"), .. credentials]);
        var login = await Stranger.Succeed("", [("tag", "login"), .. credentials]);
        // Resuming a session answers with success 2 where a login answers 1, and the session id it
        // returns works as the token of the former guest's id.
        var resumed = await Stranger.Succeed("", [("tag", "login_session"), ("session_id", login.Text("session_id")), .. credentials]);

        Assert.Equal((1, 77, "Robin"), (login.Number("success"), login.Number("player.coins"), login.Text("user.name")));
        Assert.Equal(2, resumed.Number("success"));
        await (guest with { Token = resumed.Text("session_id") }).Succeed("/map/data");
        Assert.Equal(102, await Stranger.Fail("/login/guest", ("guestId", guest.Id), ("password", Digest)));
    }

    [Fact]
    public async Task AGuestOfAnOlderDatabaseSignsInAndConverts()
    {
        var guest = await NewGuest();
        Restart(whileStopped: () =>
        {
            // Without pooling, disposing the connection really closes the file before the server
            // opens it again.
            using var connection = new SqliteConnection($"Data Source={Path.Combine(Options.DataDirectory, "server.db")};Pooling=false");
            connection.Open();
            // The index goes first because SQLite refuses to drop a column that an index still
            // uses.
            using var downgrade = new SqliteCommand(
                "DROP INDEX accounts_by_guest_key; ALTER TABLE accounts DROP COLUMN guest_key; DROP TABLE settings; PRAGMA user_version = 1",
                connection);
            downgrade.ExecuteNonQuery();
        });

        // This login sends both id and digest, whereas the conversion after the next restart sends
        // the digest alone. The guest must by then be found that way, in a database that began
        // without guest_key.
        await Stranger.Succeed("/login/guest", ("guestId", guest.Id), ("password", Digest));
        Restart();

        await Stranger.Succeed(
            "", ("tag", "guest_to_email"), ("guest_password", Digest), ("email", "robin@example.org"), ("password", OtherDigest),
            ("name", "Robin"));
        Assert.Equal(102, await Stranger.Fail("/login/guest", ("guestId", guest.Id), ("password", Digest)));
    }

    [Theory]
    [InlineData("register", "new@example.org", "Wren", "short", 1)]
    [InlineData("register", "ROBIN@example.org", "Wren", Digest, 2)]
    [InlineData("register", "new@example.org", "robin", Digest, 3)]
    [InlineData("register", "no address", "Wren", Digest, 5)]
    [InlineData("register", "new@example.org", "Wr\u202Een", Digest, 5)]
    [InlineData("register", "new@example.org", "\u0301\u0301\u0301", Digest, 5)]
    [InlineData("register", "new@example.org", "ab\uFE0Fcd", Digest, 5)]
    [InlineData("guest_to_email", "new@example.org", "Wren", Digest, 4)]
    [InlineData("login", "robin@example.org", "", OtherDigest, 1)]
    [InlineData("login_session", "robin@example.org", "", Digest, 1)]
    public async Task TheEmailFormsRefusalsEchoItsTag(string tag, string email, string name, string password, int code)
    {
        await Stranger.Succeed("", ("tag", "register"), ("name", "Robin"), ("email", "robin@example.org"), ("password", Digest));

        // The fields of all four tags are sent each time, so a form has to ignore those it does
        // not use.
        var reply = await Stranger.Post(
            "", ("tag", tag), ("name", name), ("email", email), ("password", password),
            ("guest_password", Digest), ("session_id", "0"));

        Assert.Equal((0, code, tag), (reply.Number("success"), reply.Number("error"), reply.Text("tag")));
        Assert.Single(Server.Players.Ids);
    }
}

/// <summary>Slow password checks against the server alone, apart from other tests so that they have the processors to themselves.</summary>
[Collection(nameof(ConversionStallTests))]
public sealed class ConversionStallTests : ServerTest
{
    /// <summary>A few, as a web page would have sent; and a flood that would hold every thread if each hashed at once.</summary>
    public static TheoryData<int> BogusConversions => [6, Environment.ProcessorCount * 4];

    [Theory]
    [MemberData(nameof(BogusConversions))]
    public async Task BogusConversionsHoldUpNoOtherRequest(int count)
    {
        // Hashes of tens of milliseconds keep it short; a search that tried every guest would hash 240 times under the lock.
        Restart(Options with { DataDirectory = Path.Combine(Folder, "slow"), PasswordIterations = 100_000 });
        // The digests are the numbers 0 to 39 as 32 hex digits, so none equals the row of e's sent
        // below and each conversion must fail with 4.
        await Task.WhenAll(Enumerable.Range(0, 40).Select(guest => Stranger.Succeed("/register/guest", ("password", $"{guest:x32}"))));

        // ToList starts the requests now; left lazy, they would only start at WhenAll, after the
        // clock had been read.
        var conversions = Enumerable.Range(0, count).Select(attempt => Stranger.Post(
            "", ("tag", "guest_to_email"), ("guest_password", new string('e', 32)), ("email", $"x{attempt}@example.org"),
            ("password", OtherDigest), ("name", $"Wren{attempt}"))).ToList();
        // The pause lets the server get into the hashing before the timed request arrives.
        await Task.Delay(50);
        var clock = Stopwatch.StartNew();
        await Stranger.Succeed("/patch");
        var waited = clock.Elapsed;

        Assert.All(await Task.WhenAll(conversions), reply => Assert.Equal(4, reply.Number("error")));
        // Trying 40 guests for each of 6 conversions makes 240 hashes; at 20 ms each, done one
        // after another, that is 4.8 seconds, well past this limit.
        Assert.True(waited < TimeSpan.FromSeconds(1), $"/patch waited {waited}");
    }
}

/// <summary>
/// The shared name ties the test class to this definition, which carries no code and only keeps the
/// collection from running in parallel with others.
/// </summary>
[CollectionDefinition(nameof(ConversionStallTests), DisableParallelization = true)]
public sealed class ConversionStallCollection;
