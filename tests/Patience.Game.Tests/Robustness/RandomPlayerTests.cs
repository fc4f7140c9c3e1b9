/*
 * Lets the random player loose on the game in a fresh temporary data folder and fails if it
 * records any fault. Every run goes the same way: the save is written into the folder, the player
 * starts the game on it and acts, and the folder is deleted whatever happens. The short test does
 * this once per case. The long one repeats it in episodes, groups similar faults under one key and
 * rewrites a text report after each episode.
 */
using System.Text.RegularExpressions;
using Patience.Game.Tests.Frame;
using Xunit;
using static Patience.Game.Tests.Robustness.AdvancedSaves;

namespace Patience.Game.Tests.Robustness;

public sealed partial class RandomPlayerTests : GlobalStateTest
{
    private const int ShortRunActions = 800;
    private const int LongRunEpisode = 10_000;
    private const int EpisodesPerSeed = 1000;
    private static readonly DateTimeOffset StartDay = new(2026, 3, 12, 8, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(1, Kind.Fresh, "en", true)]
    [InlineData(2, Kind.Fresh, "ar", false)]
    [InlineData(3, Kind.Advanced, "en", false)]
    [InlineData(4, Kind.InPlay, "ar", true)]
    public void A_random_player_breaks_no_rule(int seed, Kind start, string language, bool landscape)
    {
        var folder = Directory.CreateTempSubdirectory("patience-random-").FullName;
        try
        {
            // The save must be in place first, because the player's constructor already launches
            // the game on this folder.
            Write(start, folder, StartDay);
            // Disposed when the try block ends, so the game is closed before the finally block
            // deletes its folder.
            using var player = new RandomPlayer(seed, folder, language, landscape, StartDay);
            player.Run(ShortRunActions, maxFaults: 10);
            Assert.True(player.Faults.Count == 0, string.Join("\n", player.Faults));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The long run: PATIENCE_RANDOM_ACTIONS actions (100 000 by default) from PATIENCE_RANDOM_SEED, in episodes
    /// that start in turn from a fresh folder, an advanced save and a game in play. Every distinct fault is
    /// written, with how often it came and the actions before its first time, to PATIENCE_RANDOM_REPORT.
    /// PATIENCE_RANDOM_EPISODE, the number a report gives an episode (seed × 1000 + episode), plays that one
    /// episode again, action for action, up to PATIENCE_RANDOM_ACTIONS (its whole length by default).
    /// </summary>
    [Fact(Explicit = true)]
    public void A_long_random_run_breaks_no_rule()
    {
        var replay = Environment.GetEnvironmentVariable("PATIENCE_RANDOM_EPISODE") is { Length: > 0 } e ? int.Parse(e, System.Globalization.CultureInfo.InvariantCulture) : (int?)null;
        var actions = long.Parse(Environment.GetEnvironmentVariable("PATIENCE_RANDOM_ACTIONS") ?? (replay is null ? "100000" : $"{LongRunEpisode}"), System.Globalization.CultureInfo.InvariantCulture);
        // A null replay stays null through the division and remainder, so the fallbacks apply.
        // With 2003, the seed is 2 and the first episode 3.
        var seed = replay / EpisodesPerSeed ?? int.Parse(Environment.GetEnvironmentVariable("PATIENCE_RANDOM_SEED") ?? "1", System.Globalization.CultureInfo.InvariantCulture);
        var firstEpisode = replay % EpisodesPerSeed ?? 0;
        var report = Environment.GetEnvironmentVariable("PATIENCE_RANDOM_REPORT") ?? Path.Combine(Path.GetTempPath(), $"patience-random-{seed}.txt");
        var faults = new Dictionary<string, (int Count, PlayFault First)>(StringComparer.Ordinal);
        var started = System.Diagnostics.Stopwatch.StartNew();
        long done = 0;
        var restarts = 0;
        var wins = 0;
        var screens = new SortedSet<string>(StringComparer.Ordinal);
        // A replay stops after its one episode, even if the action count asks for more.
        for (var episode = firstEpisode; done < actions && (replay is null || episode == firstEpisode); episode++)
        {
            var folder = Directory.CreateTempSubdirectory("patience-random-").FullName;
            try
            {
                var start = (Kind)(episode % 3);
                // Start, day, language and window shape all follow from the episode number alone,
                // which is what lets a replay repeat them.
                var day = StartDay.AddDays(episode * 3);
                Write(start, folder, day);
                // Episode 3 of seed 2 plays with seed 2003, in Arabic and in portrait.
                using var player = new RandomPlayer((seed * EpisodesPerSeed) + episode, folder, episode % 4 == 3 ? "ar" : "en", episode % 2 == 0, day);
                // Faults don't end an episode, and the last one is cut to fit: 25,000 actions run
                // as 10,000, 10,000 and 5,000.
                player.Run(Math.Min(LongRunEpisode, actions - done), maxFaults: int.MaxValue);
                done += player.Actions;
                restarts += player.Restarts;
                wins += player.Wins;
                screens.UnionWith(player.ScreensSeen);
                foreach (var fault in player.Faults)
                {
                    // Numbers are masked so that "51 cards on the table in play" and "50 cards on
                    // the table in play" count as one fault.
                    var key = fault.Kind + ": " + Digits().Replace(fault.Detail.Split('\n')[0], "#");
                    faults[key] = faults.TryGetValue(key, out var seen) ? (seen.Count + 1, seen.First) : (1, fault);
                }
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
            // Written inside the loop, so a run that is cut short still leaves the totals of its
            // finished episodes.
            WriteReport(report, seed, done, restarts, wins, started.Elapsed, faults, screens);
        }
        Assert.True(faults.Count == 0, File.ReadAllText(report));
    }

    private static void WriteReport(string path, int seed, long actions, int restarts, int wins, TimeSpan took, Dictionary<string, (int Count, PlayFault First)> faults, SortedSet<string> screens)
    {
        var lines = new List<string>
        {
            $"seed {seed}: {actions} actions, {restarts} restarts, {wins} games won, {took:hh\\:mm\\:ss}, {faults.Count} distinct faults",
            $"screens seen ({screens.Count}): {string.Join(", ", screens)}",
        };
        // The seed printed with each first fault is the number PATIENCE_RANDOM_EPISODE takes.
        foreach (var (key, (count, first)) in faults.OrderByDescending(f => f.Value.Count))
            lines.Add($"{count} x {key}\n  first: {first}");
        File.WriteAllLines(path, lines);
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
