using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Levels;
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.GameFlows;
using Patience.Game.Frame.Launch;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Records;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Scene;

namespace Patience.Game.Tests.Frame.GameFlows;

/// <summary>The started game with the art of the reward screens, a win booked as the controller books it, and clicks by rectangle.</summary>
internal sealed class WinRoadHost : IDisposable
{
    private static readonly string[] Atlases = ["Atlas/Props", "Atlas/TreasureBox", "Atlas/DeckBack"];

    public WinRoadHost(bool landscape = true, string language = "en")
    {
        Landscape = landscape;
        Language = language;
        Game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language);
        Game.StartUp();
        foreach (var atlas in Atlases)
            PackagedAtlas.Register(Game.Host.World, Game.Host.Services.PackagedFiles, atlas);
        Messager.Add<Type>(MessageCmd.OnNodeOpened, type => Opened.Add(type.Name));
        Game.Host.RunFor(0.1);
    }

    public LaunchHost Game { get; }

    public bool Landscape { get; }

    public string Language { get; }

    /// <summary>The node classes opened since start-up, in order.</summary>
    public List<string> Opened { get; } = [];

    /// <summary>Books a random-game win of that length and those moves, as the controller does, and starts the win flow.</summary>
    public GameWinWorkFlow Win(float seconds = 130, int moves = 125, int score = 600)
    {
        GameData.Data.NowGameType = GameType.Random;
        GameData.Data.GameState = StateGame.Winning;
        GameData.Data.Time = seconds;
        LevelDataManager.Instance!.AddExperienceAtWin(GameType.Random, false, seconds, moves, score);
        var flow = WFManager.Inst!.GetWorkFlow<GameWinWorkFlow>();
        flow.Start();
        return flow;
    }

    public void Run(double seconds) => Game.Host.RunFor(seconds);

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

    private static string ScreensFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Patience.slnx")))
            folder = folder.Parent;
        var screens = Path.Combine(folder?.FullName ?? Path.GetTempPath(), "artifacts", "screens");
        Directory.CreateDirectory(screens);
        return screens;
    }
}
