/*
 * Splits a number of random gestures into seeded sessions, plays them and reports which scenes
 * they reached. Plan makes one trial per session; running it calls Play, which sets up a game
 * through Begin, lets a Monkey act, and regularly brings the game home to compare its records with
 * the server's. The sessions share one table of gestures by scene, so Gaps and Summary mean
 * something only after the trials have run.
 */
using System.Collections.Concurrent;

namespace Quillora.Soak;

/// <summary>Sessions of random input. Each seed picks its own account, screen, language and network.</summary>
internal sealed class MonkeySoak(int firstSeed, int gestures) : ISoak
{
    private const int GesturesPerSession = 500;
    private const int GesturesPerCheck = 125;

    /// <summary>A shorter run need not come by every scene.</summary>
    private const int GesturesForEveryScene = 20_000;

    private static readonly Vector2[] Screens = [new(1280, 720), new(1024, 768), new(1680, 720)];

    /// <summary>
    /// Lists the scene constants at zero from the start, since Gaps could not find an unvisited
    /// scene that had no entry.
    /// </summary>
    private readonly ConcurrentDictionary<string, int> gesturesByScene = new(
        typeof(SceneList).GetFields().Select(scene => KeyValuePair.Create($"{scene.GetRawConstantValue()}", 0)));

    public string Name => "monkey";

    /// <summary>
    /// A run of 1,200 gestures becomes sessions of 500, 500 and 200.
    /// </summary>
    public List<Trial> Plan() =>
    [
        .. Enumerable.Range(0, gestures).Chunk(GesturesPerSession).Select((session, index) =>
            new Trial($"--seed {firstSeed + index} --gestures {session.Length}", () => Play(firstSeed + index, session.Length))),
    ];

    public IEnumerable<string> Gaps() =>
        gesturesByScene.Where(scene => scene.Value == 0 && gestures >= GesturesForEveryScene).Select(scene => scene.Key);

    public string Summary() => string.Join('\n', gesturesByScene
        .OrderByDescending(scene => scene.Value)
        .Append(KeyValuePair.Create("gestures in all", gesturesByScene.Values.Sum()))
        .Select(scene => $"{scene.Value,9:N0}  {scene.Key}"));

    /// <summary>
    /// Seed 35, for example, gives the third screen, Spanish and a cold start, as 35 leaves 2 when
    /// divided by 3 and nothing by 7 or 5.
    /// </summary>
    private static GameHarness Begin(int seed)
    {
        var options = new StageOptions
        {
            Seed = seed,
            ScreenSize = Screens[seed % Screens.Length],
            Language = seed % 7 == 0 ? "language_name_spanish" : null,
        };
        if (seed % 5 == 0)
        {
            return GameHarness.Cold(options);
        }

        var game = new GameHarness(options);
        game.SkipDownloads();
        game.CreateVeteran();
        game.Launch();
        return game;
    }

    /// <summary>Lets each reply take up to half a second, so that gestures land while it is under way.</summary>
    private static void SlowDown(GameHarness game, Random random)
    {
        var (release, framesLeft) = (game.Network.Hold(""), 0);
        game.Stepped += () =>
        {
            // The countdown moves only while a request is pending, and a new hold follows each
            // release so that later requests wait too.
            if (!game.Game.Http.IsIdle && --framesLeft <= 0)
            {
                release();
                game.Network.Restore();
                (release, framesLeft) = (game.Network.Hold(""), random.Next(15));
            }
        };
    }

    private void Play(int seed, int count)
    {
        using var game = Begin(seed);
        var monkey = new Monkey(game, seed);
        var random = new Random(seed);
        if (seed % 2 == 0)
        {
            SlowDown(game, random);
        }

        try
        {
            for (var gesture = 1; gesture <= count; gesture++)
            {
                gesturesByScene.AddOrUpdate(game.Scene, 1, (_, sum) => sum + 1);
                monkey.Act();
                if (gesture % GesturesPerCheck == 0 || gesture == count)
                {
                    // GoHome ends only once no request is pending; a reply still under way could
                    // leave the two sides apart.
                    game.GoHome();
                    game.AssertRecordsMatchServer();
                    StayAway(game, TimeSpan.FromMinutes(random.Next(600)));
                }
            }
        }
        catch (HarnessException failure)
        {
            throw new HarnessException($"After {monkey.LatestGestures}:\n{failure.Message}");
        }
    }

    private static void StayAway(GameHarness game, TimeSpan time)
    {
        game.Game.SetFocus(false);
        game.Clock.Advance(time);
        game.Game.SetFocus(true);
    }
}
