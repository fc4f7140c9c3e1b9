/*
 * Turns the command line into a call on the content code and returns the resulting exit code to
 * the shell. The build and check commands are defined here and pass full paths to ContentBuild;
 * the others come from their own Create methods. Parsing comes first, and only the matched
 * command's action runs.
 */
using System.CommandLine;

namespace Patience.Content;

/// <summary>The content builder's entry point.</summary>
public static class Program
{
    /// <summary>Builds and validates content: "build --content DIR --out DIR" or "check --content DIR".</summary>
    public static int Main(string[] args)
    {
        // Both commands share this option; as it is required, parsing fails without it and no
        // action runs, hence the null-forgiving reads below.
        var content = new Option<DirectoryInfo>("--content") { Description = "The content sources folder.", Required = true };
        var output = new Option<DirectoryInfo>("--out") { Description = "The folder the built content goes to.", Required = true };

        var packages = new Option<DirectoryInfo?>("--packages") { Description = "The package folder that holds the typeface package; without it no font files are written." };

        var npmPackages = new Option<DirectoryInfo?>("--npm-packages") { Description = "The folder that holds the Arabic typeface's npm tarball; without it the Arabic font files are not written." };

        var build = new Command("build", "Checks the content and writes the built content.") { content, output, packages, npmPackages };
        // An omitted package folder reaches Run as null, through the ?. operators.
        build.SetAction(result => ContentBuild.Run(result.GetValue(content)!.FullName, result.GetValue(output)!.FullName, Console.Error,
            result.GetValue(packages)?.FullName, result.GetValue(npmPackages)?.FullName));

        var check = new Command("check", "Checks the content without writing anything.") { content };
        check.SetAction(result =>
        {
            var errors = ContentBuild.Validate(result.GetValue(content)!.FullName, out _);
            foreach (var error in errors)
                Console.Error.WriteLine(error);
            // Scripts can rely on the exit code: two errors print two lines and return 1, none
            // returns 0.
            return errors.Count == 0 ? 0 : 1;
        });

        var root = new RootCommand("Builds and checks the game's content.") { build, check, Art.CardArtCommand.Create(), Art.PreviewsCommand.Create(), Deals.DealsCommand.Create(), Deals.PlayPlan.Create() };
        return root.Parse(args).Invoke();
    }
}
