namespace Quillora.Soak;

/// <summary>One account's way through the game, which shows that it can be won and that it grows harder. A failure throws.</summary>
internal sealed class Campaign : IDisposable
{
    private const double FramesPerSecond = 10;
    private const int LevelsWonAtOnce = 8;
    private const int LevelsBetweenErrands = 2;
    private const int MostTries = 5;
    private const int LateLevels = 3;
    private const int LateTries = 2;
    private const int CommonResonance = 3;
    private const int FullResonance = 5;

    private static readonly Difficulty[] HarderDifficulties = [Difficulty.Heroic, Difficulty.Mythic];
    private static readonly string[] RaisedTeam = ["monster_025", "monster_029", "monster_091", "monster_053"];
    private static readonly string[] RaisedRunes = ["rune_vigor_3", "rune_vigor_3", "rune_fury_3", "rune_sage_3", "rune_gale_3"];

    /// <summary>By seed: a player who keeps the starters, and two who ever more readily take in rarer monsters.</summary>
    private static readonly int[] LevelsPerStar = [0, 6, 10];

    private readonly GameHarness game;
    private readonly Adventurer adventurer;

    public Campaign(int seed)
    {
        game = GameHarness.Cold(new StageOptions { Seed = seed, FramesPerSecond = FramesPerSecond });
        adventurer = new Adventurer(game, LevelsPerStar[seed % LevelsPerStar.Length]);
    }

    /// <summary>From a new guest through the guided run and so many levels on normal, with nothing but what the game gives.</summary>
    public void ClearNormal(int count = int.MaxValue)
    {
        adventurer.Arrive();
        adventurer.RunErrands();
        var levels = LevelsOn(Difficulty.Normal).Take(count).ToList();
        foreach (var (index, level) in levels.Index())
        {
            // After each defeat the team trains one level further back.
            Win(level, index < LevelsWonAtOnce ? 1 : MostTries, afterDefeat: defeats =>
            {
                adventurer.Fight(levels[index - defeats]);
                adventurer.RunErrands();
            });
            if ((index + 1) % LevelsBetweenErrands == 0)
            {
                adventurer.RunErrands();
            }

            if (levels.ElementAtOrDefault(index + 1)?.Area != level.Area)
            {
                adventurer.CompareWithFreshLoad();
            }
        }
    }

    /// <summary>
    /// From a new guest, each level of normal and heroic as soon as it opens, the one that opened first first. A heroic level
    /// that is lost waits until one more land is cleared on normal; once all are, the team trains before each new try.
    /// </summary>
    public void PlayAsUnlocked()
    {
        adventurer.Arrive();
        adventurer.RunErrands();
        var opened = new List<MapLevel>();
        var postponed = new Dictionary<MapLevel, int>();
        var wins = new List<MapLevel>();
        var defeats = new Dictionary<MapLevel, int>();
        while (NextToPlay(opened, postponed) is { } level)
        {
            var landsCleared = LandsClearedOnNormal();
            if (adventurer.Fight(level))
            {
                wins.Add(level);
                if (wins.Count % LevelsBetweenErrands == 0)
                {
                    adventurer.RunErrands();
                }

                if (LandsClearedOnNormal() > landsCleared)
                {
                    adventurer.CompareWithFreshLoad();
                }

                continue;
            }

            var lost = defeats[level] = defeats.GetValueOrDefault(level) + 1;
            var landsLeft = landsCleared < game.Server.Content.Maps.Count(area => area.Levels.Length > 0);
            if (level.Difficulty == Difficulty.Heroic && landsLeft)
            {
                postponed[level] = landsCleared;
            }
            else if (wins.Count < LevelsWonAtOnce || lost == MostTries)
            {
                throw new HarnessException($"{level} is too hard: {lost} tries are lost, {adventurer.Defeats} in all; {TeamLine()}");
            }
            else
            {
                // The team trains one level further back after each defeat.
                adventurer.Fight(wins[^Math.Min(lost, wins.Count)]);
            }

            adventurer.RunErrands();
        }
    }

    /// <summary>
    /// The server opens the last levels of mythic, which ask for a team raised to five stars, and the team that heroic leaves,
    /// short of them, plays each <see cref="LateTries"/> times on its own strength, without potions. A team of common
    /// monsters must lose every try, and one with rare monsters at least one.
    /// </summary>
    public void LoseLateLevels()
    {
        var team = adventurer.Team;
        if (team.TrueForAll(monster => monster.Resonance == FullResonance))
        {
            throw new HarnessException($"Heroic leaves a team with all five stars, so the last levels of mythic prove nothing; {TeamLine()}");
        }

        var isCommon = team.TrueForAll(monster => monster.MaxResonance <= CommonResonance);
        var wins = new Dictionary<MapLevel, int>();
        adventurer.TakesPotions = false;
        foreach (var level in LevelsOn(Difficulty.Mythic).TakeLast(LateLevels))
        {
            game.Edit(player => player.SetFrontier(level.Area, (int)level.Difficulty, level.Index));
            adventurer.Restart();
            wins[level] = Enumerable.Range(0, LateTries).Count(_ => adventurer.Fight(level));
        }

        adventurer.TakesPotions = true;
        var won = wins.Values.Sum();
        if (won > 0 && (isCommon || won == LateLevels * LateTries))
        {
            var who = isCommon ? "a team of common monsters" : "a team short of five stars";
            var tally = string.Join(", ", wins.Select(entry => $"{entry.Key} {entry.Value} of {LateTries}"));
            throw new HarnessException($"Won without potions by {who}: {tally}; {TeamLine()}");
        }
    }

    /// <summary>The server hands out a fully raised team, which must win every level of heroic and mythic.</summary>
    public void WinEverythingWhenRaised()
    {
        game.Edit(ReplaceTeam);
        adventurer.Restart();
        foreach (var level in HarderDifficulties.SelectMany(LevelsOn))
        {
            Win(level, MostTries);
        }
    }

    /// <summary>Plays an open level once, and tells whether it was won.</summary>
    public bool Fight(MapLevel level) => adventurer.Fight(level);

    /// <summary>Plays a stretch, and tells in a line how it went.</summary>
    public string Measure(string name, Action play)
    {
        var (battles, defeats, waited, start) = (adventurer.Battles, adventurer.Defeats, adventurer.Waited, game.Clock.GetUtcNow());
        play();
        var lost = adventurer.Lost.Skip(defeats).CountBy(level => level).Select(entry => $"{entry.Key} x{entry.Value}");
        return $"{name,-12} {adventurer.Battles - battles,2} battles, {adventurer.Defeats - defeats} lost, "
            + $"{(game.Clock.GetUtcNow() - start).TotalMinutes:0} min ({(adventurer.Waited - waited).TotalMinutes:0} waiting); "
            + TeamLine()
            + (adventurer.Defeats > defeats ? $"; lost {string.Join(", ", lost)}" : "");
    }

    public void Dispose() => game.Dispose();

    private string TeamLine() =>
        $"player level {Services.Player.Level}; level/stars "
        + string.Join(", ", adventurer.Team.Select(monster => $"{monster.Name} {monster.Level}/{monster.Resonance}"));

    private static void ReplaceTeam(Player player)
    {
        player.Record.Monsters.ToList().ForEach(player.RemoveMonster);
        foreach (var species in RaisedTeam.Select(id => player.Content.Species[id]))
        {
            var monster = player.AddMonster(species.Id, species.MaxLevel, species.MaxResonance);
            RaisedRunes.Select(kind => player.AddRune(kind).Id).ToList().CopyTo(monster.Runes);
        }
    }

    private void Win(MapLevel level, int mostTries, Action<int>? afterDefeat = null)
    {
        for (var defeats = 1; !adventurer.Fight(level); defeats++)
        {
            if (defeats == mostTries)
            {
                throw new HarnessException($"{level} is too hard: {defeats} of {mostTries} tries are lost.");
            }

            afterDefeat?.Invoke(defeats);
        }
    }

    /// <summary>The level that opened first among those open on normal and heroic, leaving out those that wait.</summary>
    private MapLevel? NextToPlay(List<MapLevel> opened, Dictionary<MapLevel, int> postponed)
    {
        var player = game.Stored;
        foreach (var area in game.Server.Content.Maps.Where(area => area.Levels.Length > 0 && player.IsOpen(area)))
        {
            var (difficulty, index) = player.Frontier(area);
            var level = new MapLevel(area.Id, index, (Difficulty)difficulty);
            if (level.Difficulty <= Difficulty.Heroic && index < area.Levels.Length && !opened.Contains(level))
            {
                opened.Add(level);
            }
        }

        var cleared = LandsClearedOnNormal();
        opened.RemoveAll(level => player.LevelsCleared(level.Area) > PositionOf(level));
        return opened.Find(level => postponed.GetValueOrDefault(level, -1) != cleared);

        int PositionOf(MapLevel level) =>
            game.Server.Content.Maps.First(area => area.Id == level.Area).PositionOf((int)level.Difficulty, level.Index);
    }

    private int LandsClearedOnNormal()
    {
        var player = game.Stored;
        return game.Server.Content.Maps.Count(area => area.Levels.Length > 0 && player.LevelsCleared(area.Id) >= area.Levels.Length);
    }

    private IEnumerable<MapLevel> LevelsOn(Difficulty difficulty) =>
        game.Server.Content.Maps.SelectMany(area => area.Levels.Select((_, index) => new MapLevel(area.Id, index, difficulty)));
}
