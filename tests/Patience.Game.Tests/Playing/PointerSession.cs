using Microsoft.Extensions.Time.Testing;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame;
using Patience.Game.TableView.Table;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Scene;

namespace Patience.Game.Tests.Playing;

/// <summary>
/// A player on one data folder and one stepped clock across launches, who acts by pointer alone: presses what
/// a screen shows by its text, wins games with their shipped lines, passes the prompts that come between, and
/// restarts the game or sleeps to another day. Every screen seen and every error logged is kept.
/// </summary>
internal sealed class PointerSession : IDisposable
{
    private const double PressWait = 8;
    private const double Poll = 0.1;
    private const int MaxPrompts = 40;
    private const double LookTime = 1.2;
    private const double OpenTime = 0.6;
    private const double PromptWait = 20;

    /// <summary>Screens that stand around a game or home, not prompts waiting for the player.</summary>
    private static readonly HashSet<string> Surroundings = new(StringComparer.Ordinal)
    {
        "CardTableNode", "BackgroundNode", "UIBehavioursNode", "DcEffectNode", "HomePageNode", "HomeBehaviourNode",
        // These go by themselves: a level's banner and the win's effects.
        "GameDescNode", "WinEffectNode", "WinCardEffectNode",
    };

    private readonly string _folder = Directory.CreateTempSubdirectory("played").FullName;
    private readonly string _language;
    private readonly string _country;
    private readonly List<string> _errors = [];
    private readonly bool _firstRunPrompts;
    private readonly Patience.Toolkit.Hosting.IProcessLauncher? _launcher;
    private int _wonBefore;

    /// <summary>
    /// A player from <paramref name="start"/>; without <paramref name="firstRunPrompts"/> one who has seen the
    /// first-run prompts; with <paramref name="launcher"/> a machine that starts programs (a browser) so.
    /// </summary>
    public PointerSession(DateTimeOffset start, string language = "en", string country = "", bool firstRunPrompts = true, Patience.Toolkit.Hosting.IProcessLauncher? launcher = null)
    {
        _language = language;
        _country = country;
        _firstRunPrompts = firstRunPrompts;
        _launcher = launcher;
        Clock = new FakeTimeProvider(start);
        Game = Launch();
        Player = new SolutionPlayer(Game);
    }

    /// <summary>The clock of every launch.</summary>
    public FakeTimeProvider Clock { get; }

    /// <summary>The game running now.</summary>
    public LaunchHost Game { get; private set; }

    /// <summary>The player of the game on the table.</summary>
    public SolutionPlayer Player { get; private set; }

    /// <summary>Every screen seen open, by class name.</summary>
    public HashSet<string> ScreensSeen { get; } = new(StringComparer.Ordinal);

    /// <summary>Games won by pointer, over all launches.</summary>
    public int GamesWon => _wonBefore + Player.GamesWon;

    /// <summary>Every error logged, over all launches.</summary>
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>Whether a screen of that class is open now.</summary>
    public bool IsOpen(string screen) => Open().Contains(screen);

    /// <summary>The open screens, by class name, noted as seen.</summary>
    public List<string> Open()
    {
        var open = ScreenPointer.OpenScreens(Game);
        ScreensSeen.UnionWith(open);
        return open;
    }

    /// <summary>Runs frames until a screen of that class is open.</summary>
    public void WaitFor(string screen, double seconds = PressWait)
    {
        for (var t = 0.0; t < seconds; t += Poll)
        {
            if (IsOpen(screen))
                return;
            Game.Host.RunFor(Poll);
        }
        throw new InvalidOperationException($"{screen} did not open\n  {ScreenPointer.Describe(Game)}");
    }

    /// <summary>Whether some text on screen reads exactly so.</summary>
    public bool Shown(string text) =>
        Game.Host.World.Roots.Where(r => r.ActiveInHierarchy).SelectMany(r => r.GetComponentsBelow<Patience.Toolkit.Text.Text>())
            .Any(t => t.IsActiveAndEnabled && t.Value.Trim() == text);

    /// <summary>Runs frames until the condition holds.</summary>
    public void WaitUntil(Func<bool> condition, string what, double seconds = PromptWait)
    {
        for (var t = 0.0; t < seconds; t += Poll)
        {
            if (condition())
                return;
            Game.Host.RunFor(Poll);
        }
        throw new InvalidOperationException($"waited in vain for {what}\n  {ScreenPointer.Describe(Game)}");
    }

    /// <summary>Presses the first thing that shows one of these texts, once it takes a press.</summary>
    public void Press(params string[] texts) => Press(t => texts.Any(text => Shows(t, text)), string.Join(" or ", texts));

    /// <summary>Presses the first thing that a click would reach and that the test picks.</summary>
    public void Press(Func<PointerTarget, bool> pick, string what)
    {
        // A screen that is still opening lets a press go by, so a player waits for it to stand.
        Game.Host.RunFor(OpenTime);
        for (var t = 0.0; t < PressWait; t += Poll)
        {
            // The control itself rather than a panel that holds it (and so its texts too).
            if (ScreenPointer.LiveTargets(Game).Where(pick).OrderBy(t => t.Texts.Split(" | ").Length).FirstOrDefault() is { } target)
            {
                Open();
                Game.Host.Click(target.Point.X, target.Point.Y);
                Game.Host.RunFor(Poll);
                return;
            }
            Game.Host.RunFor(Poll);
        }
        throw new InvalidOperationException($"nothing shows \"{what}\"\n  {ScreenPointer.Describe(Game)}");
    }

    /// <summary>Presses the first thing on the open screen of that class that shows the text (see <see cref="Shows"/>).</summary>
    public void PressOn(string screen, string text) => Press(t => Shows(t, text) && IsOn(t, screen), $"{text} on {screen}");

    /// <summary>Presses the first control that belongs to a widget of that type, for a widget that shows no text.</summary>
    public void Press<T>()
        where T : Component => Press(t => Within(t, c => c is T { IsActiveAndEnabled: true }), typeof(T).Name);

    // Whether the target belongs to an open screen of that class.
    private static bool IsOn(PointerTarget target, string screen) =>
        Within(target, c => c is Patience.Game.Frame.UI.Node { IsOpen: true } n && n.GetType().Name == screen);

    // Whether the target or an object that holds it has such a component.
    private static bool Within(PointerTarget target, Func<Component, bool> pick)
    {
        for (var node = target.Handler; node is not null; node = node.Parent)
        {
            if (node.Components.Any(pick))
                return true;
        }
        return false;
    }

    /// <summary>Whether a target shows that text as one of its labels.</summary>
    /// <remarks>A text that starts with "@" names the object instead, for a control that shows no text.</remarks>
    public static bool Shows(PointerTarget target, string text) =>
        text.StartsWith('@') ? target.Handler.Name == text[1..] : target.Texts.Split(" | ").Contains(text, StringComparer.Ordinal);

    /// <summary>What a player presses on the prompts that come between games (screen class, text to press).</summary>
    public static readonly IReadOnlyDictionary<string, string> BetweenGames = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["WinContinueNode"] = "@Target",
        ["LevelUpNode"] = "Claim",
        ["QuestionnaireStartNode"] = "No, thanks",
        ["GameSkinRateUsNode"] = "No",
        ["GameFixTaskNode"] = "@IconButton",
        ["TreasureBoxNode"] = "Claim",
    };

    /// <summary>
    /// Passes the prompts in <paramref name="answers"/> (screen class, text to press) as they come, until
    /// <paramref name="done"/> holds; a prompt not in the table stops the run with what was open.
    /// </summary>
    public void PassPrompts(Func<bool> done, IReadOnlyDictionary<string, string> answers)
    {
        for (var i = 0; i < MaxPrompts; i++)
        {
            // A screen that is not in the table may still be bringing its buttons in, and a prompt that was
            // up may close while the player looks: only a wait that runs out with no known prompt fails.
            var waited = 0.0;
            for (; waited < PromptWait && !done() && !Prompt().Any(answers.ContainsKey); waited += Poll)
                Game.Host.RunFor(Poll);
            // A player looks at a screen for a moment before pressing: what opens over it comes first.
            Game.Host.RunFor(LookTime);
            if (done())
                return;
            var prompt = Prompt().FirstOrDefault(answers.ContainsKey);
            if (prompt is null && waited < PromptWait)
                continue;
            if (prompt is null)
                throw new InvalidOperationException($"an unexpected prompt\n  {ScreenPointer.Describe(Game)}");
            Press(answers[prompt]);
            Game.Host.RunFor(0.5);
        }
        throw new InvalidOperationException($"the prompts did not end\n  {ScreenPointer.Describe(Game)}");
    }

    /// <summary>The screens open now that wait for the player, top last.</summary>
    public IEnumerable<string> Prompt() => Open().Where(o => !Surroundings.Contains(o)).Reverse();

    /// <summary>Whether a game is dealt and in play on an open table.</summary>
    public static bool IsPlaying => ChessManager.Instance?.Record.GameState == StateGame.Playing && CardTableNode.Current is { IsOpen: true };

    /// <summary>Quits the game as the window's close does and launches it again on the same folder.</summary>
    public void Restart()
    {
        Game.Host.Quit();
        Close();
        _wonBefore += Player.GamesWon;
        Game = Launch();
        Player = new SolutionPlayer(Game);
    }

    /// <summary>Moves the clock on to the given hour of a later day, with the game running.</summary>
    public void SleepUntil(int days, int hour)
    {
        var now = Clock.GetLocalNow();
        var then = new DateTimeOffset(now.Date.AddDays(days).AddHours(hour), now.Offset);
        Clock.Advance(then - now);
        Game.Host.RunFor(1);
    }

    public void Dispose()
    {
        Close();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private LaunchHost Launch()
    {
        GameStatics.ResetAll();
        var game = new LaunchHost(language: _language, country: _country, dataFolder: _folder, clock: Clock, launcher: _launcher);
        game.Host.Services.Log.ErrorLogged += e => _errors.Add(e.Message);
        game.StartUp(keepFirstRunPrompts: _firstRunPrompts);
        game.Host.RunFor(0.5);
        return game;
    }

    private void Close() => Game.Dispose();
}
