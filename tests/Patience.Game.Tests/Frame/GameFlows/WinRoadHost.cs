using System.Numerics;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Handlers;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Screens.Game.Win;
using Patience.Game.Screens.Home.Events;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.TableView.Cards;
using Patience.Game.Tests.Frame.Launch;
using Patience.Game.Tests.Playing;
using Patience.Toolkit.Scene;
using Xunit;
using static Patience.Game.Tests.Screens.Screens;

namespace Patience.Game.Tests.Frame.GameFlows;

/// <summary>The started game with the art of the reward screens, a dealt game won in a stroke, and clicks by rectangle.</summary>
internal sealed class WinRoadHost : IDisposable
{
    private const string RandomGameLink = "patience://play/random-game";

    private static readonly string[] Atlases = ["Atlas/Props", "Atlas/TreasureBox", "Atlas/DeckBack"];

    /// <summary>Starts the game; with <paramref name="randomGame"/> a random game is dealt, else start-up ends on home.</summary>
    public WinRoadHost(bool landscape = true, string language = "en", bool randomGame = true, Microsoft.Extensions.Time.Testing.FakeTimeProvider? clock = null, string? dataFolder = null)
    {
        Landscape = landscape;
        Language = language;
        Game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language, url: randomGame ? RandomGameLink : null, clock: clock, dataFolder: dataFolder);
        Game.StartUp();
        foreach (var atlas in Atlases)
            PackagedAtlas.Register(Game.Host.World, Game.Host.Services.PackagedFiles, atlas);
        Messager.Add<Type>(MessageCmd.OnNodeOpened, type => Opened.Add(type.Name));
        Game.Host.RunFor(3);
    }

    public LaunchHost Game { get; }

    public bool Landscape { get; }

    public string Language { get; }

    /// <summary>The node classes opened since start-up, in order.</summary>
    public List<string> Opened { get; } = [];

    /// <summary>Wins the dealt game: every card is put on its foundation in the model and the table laid out again, then the win is checked as after a move.</summary>
    public void Win()
    {
        var manager = ChessManager.Instance!;
        for (var value = CardValue.One; value <= CardValue.King; value++)
        {
            foreach (var style in new[] { CardStyle.Club, CardStyle.Heart, CardStyle.Diamond, CardStyle.Spade })
                ChessHandler.CollectCard(style, value);
        }
        ChessView.Instance!.RestoreGame();
        manager.TryCheckGameWin();
    }

    public void Run(double seconds) => Game.Host.RunFor(seconds);

    /// <summary>Runs in tenths of a second until the condition holds; false when it never did within the seconds.</summary>
    public bool RunUntil(Func<bool> condition, double seconds)
    {
        for (var t = 0.0; t < seconds; t += 0.1)
        {
            if (condition())
                return true;
            Game.Host.RunFor(0.1);
        }
        return condition();
    }

    /// <summary>Declines the questionnaire that the day's first win offers over the results, when it shows.</summary>
    public void DeclineQuestionnaire()
    {
        if (!RunUntil(() => MainPage.Instance!.FindNode(typeof(QuestionnaireStartNode)) is QuestionnaireStartNode { IsOpen: true }, 3))
            return;
        var invitation = (QuestionnaireStartNode)MainPage.Instance!.FindNode(typeof(QuestionnaireStartNode))!;
        Run(Node.InDuration + 0.1);
        Click(invitation.DeclineButton.Rect);
        Run(Node.OutDuration + 0.1);
    }

    /// <summary>Plays the dealt game's stored line by pointer and goes on from the win to the results, past a finished task's dialog.</summary>
    public RoyalResultNode WinByPointer()
    {
        new Patience.Game.Tests.Playing.SolutionPlayer(Game).Win();
        Assert.True(RunUntil(() => MainPage.Instance!.GetNode<WinContinueNode>() is { IsOpen: true }, 15), string.Join(" | ", Opened.Concat(Game.Errors)) + " " + ChessManager.Instance!.Record.GameState);
        Run(0.5);
        Click(MainPage.Instance!.GetNode<WinContinueNode>()!.Button.Rect);
        // A finished game task shows its dialog before the results.
        Assert.True(RunUntil(() => MainPage.Instance!.GetNode<RoyalResultNode>() is { IsOpen: true } || TaskDialogOpen(), 15), string.Join(" | ", Opened));
        if (TaskDialogOpen())
        {
            Run(2);
            Click(MainPage.Instance!.GetNode<Patience.Game.Screens.Game.GameTask.GameFixTaskNode>()!.CloseButton.Rect);
            Assert.True(RunUntil(() => MainPage.Instance!.GetNode<RoyalResultNode>() is { IsOpen: true }, 15), string.Join(" | ", Opened));
        }
        return MainPage.Instance!.GetNode<RoyalResultNode>()!;
    }

    private static bool TaskDialogOpen() =>
        MainPage.Instance!.FindNode(typeof(Patience.Game.Screens.Game.GameTask.GameFixTaskNode)) is { IsOpen: true };

    /// <summary>Declines the rate-us prompt that a run of wins brings over the results, when it shows.</summary>
    public void DeclineRating()
    {
        if (!RunUntil(() => MainPage.Instance!.FindNode(typeof(GameSkinRateUsNode)) is { IsOpen: true }, 1.5))
            return;
        Run(Node.InDuration + 0.1);
        Click(MainPage.Instance!.GetNode<GameSkinRateUsNode>()!.NoButton.Rect);
        Run(Node.OutDuration + 0.1);
    }

    /// <summary>The home page, once it is open.</summary>
    public HomePageNode HomePage()
    {
        Assert.True(RunUntil(() => MainPage.Instance!.GetNode<HomePageNode>() is { IsOpen: true }, 5), string.Join(" | ", Opened));
        return MainPage.Instance!.GetNode<HomePageNode>()!;
    }

    /// <summary>Presses a prop button of the HUD, found by its label as a player would, once it takes a press; the table settles after.</summary>
    public void PressOnHud(string label, double settle = 1.5)
    {
        PointerTarget? target = null;
        Assert.True(RunUntil(() => (target = ScreenPointer.Targets(Game).FirstOrDefault(t => Labelled(t, label))) is not null, 5),
            $"no \"{label}\" on the HUD\n  {ScreenPointer.Describe(Game)}");
        Game.Host.Click(target!.Point.X, target.Point.Y);
        Run(settle);
    }

    // A prop button's face takes the press; its label stands under the disc that holds the face.
    internal static bool Labelled(PointerTarget target, string label) =>
        PointerSession.Shows(target, label)
        || (target.Handler.Parent?.Parent is { } parent && ScreenPointer.TextsOf(parent).Split(" | ") is { Length: <= 2 } texts && texts.Contains(label, StringComparer.Ordinal));

    public void Click(Rect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var point = Game.Host.World.Camera.WorldToScreen((corners[0] + corners[2]) / 2);
        Game.Host.Click(point.X, point.Y);
    }

    /// <summary>Saves a picture named after the screen, the orientation and the language.</summary>
    public void Picture(string screen) =>
        Game.Host.SavePng(Path.Combine(ScreensFolder(), $"{screen}.{(Landscape ? "landscape" : "portrait")}.{Language}.png"));

    public void Dispose() => Game.Dispose();

}
