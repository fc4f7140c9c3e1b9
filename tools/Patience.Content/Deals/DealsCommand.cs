/*
 * Wires the deal library's build into a command line: Create only declares the options and the
 * action, and the work starts when the parsed command is invoked. The action then packs the four
 * size options into a LibrarySizes, has DealLibraryBuilder build the whole library in memory, and
 * only then hands it to DealLibraryWriter. An exception during the build therefore ends the run
 * before the writer is called.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Patience.Content.Deals;

/// <summary>The "deals" command: finds, solves and grades the deal library and writes it into the content sources.</summary>
public static class DealsCommand
{
    /// <summary>The command, with the library's sizes as options (the full library by default).</summary>
    public static Command Create()
    {
        var full = LibrarySizes.Full;
        var content = new Option<DirectoryInfo>("--content") { Description = "The content sources folder.", Required = true };
        var seed = new Option<int>("--seed") { Description = "The seed every shuffle and play comes from.", DefaultValueFactory = _ => 1 };
        var threads = new Option<int>("--threads") { Description = "Threads to use (all cores by default).", DefaultValueFactory = _ => Environment.ProcessorCount };
        // Counts one layer, not the whole ladder: the default of 200 over ten layers asks for 2000
        // deals.
        var ladder = new Option<int>("--ladder") { Description = "Draw-one deals per ladder layer.", DefaultValueFactory = _ => full.LadderPerLayer };
        var easy = new Option<int>("--draw3-easy") { Description = "Easy draw-three deals.", DefaultValueFactory = _ => full.Draw3Easy };
        var hard = new Option<int>("--draw3-hard") { Description = "Hard draw-three deals.", DefaultValueFactory = _ => full.Draw3Hard };
        var journey = new Option<int>("--journey") { Description = "Journey deals per journey layer.", DefaultValueFactory = _ => full.JourneyPerLayer };
        var command = new Command("deals", "Finds, solves and grades the deal library and writes it into the content sources.")
        {
            content, seed, threads, ladder, easy, hard, journey,
        };
        command.SetAction(result =>
        {
            var clock = Stopwatch.StartNew();
            // All four arguments are plain ints matched by position, so a swapped pair would still
            // compile and build wrong sizes.
            var sizes = new LibrarySizes(result.GetValue(ladder), result.GetValue(easy), result.GetValue(hard), result.GetValue(journey));
            // Console.Error keeps the builder's output apart from the summary on standard output.
            var builder = new DealLibraryBuilder(result.GetValue(seed), result.GetValue(threads), Console.Error);
            var library = builder.Build(sizes);
            // The option is Required, so a missing folder is a parse error and this action does
            // not run.
            DealLibraryWriter.Write(library, result.GetValue(content)!.FullName);
            Console.Out.Write(DealLibraryWriter.Summary(library));
            Console.Out.WriteLine($"\nBuilt in {clock.Elapsed.TotalSeconds:F0} s on {result.GetValue(threads)} threads.");
            return 0;
        });
        return command;
    }
}
