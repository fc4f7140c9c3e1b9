using System.Numerics;
using Patience.Content.Art;
using Patience.Game.Engine;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Play;
using Patience.Game.Features.Theme;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Services.Device;
using Patience.Game.TableView;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Desk;
using Patience.Game.TableView.Table;
using Patience.Game.Tests.Persistence.Support;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;

namespace Patience.Game.Tests.TableView;

/// <summary>
/// The card table on the headless host: the orientation manager and interface root, the card-table page
/// with its node laid out from the content's layout files, the classic deck's art, and a real table model
/// played through the controller.
/// </summary>
internal sealed class TableWorld : IDisposable
{
    private static readonly Lazy<(SpriteAtlas Faces, SpriteAtlas Backs)> Art = new(BuildArt);

    public TableWorld(int width = 720, int height = 1280, bool draw3 = false, int seed = 7, bool rightHand = true)
    {
        Host = HeadlessHost.Create(new HeadlessOptions { Width = width, Height = height, Seed = seed });
        // The table takes the hand it is asked for, not one a settings record left live by an earlier test carries.
        if (Patience.Game.Persistence.Records.SettingsData.Data is { } settings)
            settings.IsRightHand = rightHand;
        ResManager.Init(World, Host.Services.PackagedFiles);
        DeviceDefine.Init(Host.Services.Screen);
        RTLManager.Create();
        XmlOrientConfig.ReadText = ReadLayout;
        UITemplates.RegisterPages(World.Templates);
        UITemplates.RegisterNode(World.Templates, typeof(CardTableNode));
        UITemplates.RegisterNode(World.Templates, typeof(BackgroundNode));
        UITemplates.RegisterNode(World.Templates, typeof(Patience.Game.Screens.Game.Hud.UIBehavioursNode));
        UITemplates.RegisterNode(World.Templates, typeof(Patience.Game.Screens.Game.Win.DcEffectNode));
        CardViewUI.Register(World.Templates);
        World.Atlases.Register(Art.Value.Faces);
        World.Atlases.Register(Art.Value.Backs);
        var launcher = World.Add(new SceneObject("Launcher"));
        Orient = launcher.AddComponent<OrientManager>();
        Ui = launcher.AddComponent<UIManager>();
        Host.Step();
        Ui.GetPage<MainPage>()!.Open();
        Ui.GetPage<ChessPage>()!.Open();
        Host.Step();
        Node = ChessPage.Instance!.GetNode<CardTableNode>()!;
        Record = new GameRecord { IsDraw3Mode = draw3 };
        Settings = new TableSettings { IsDraw3CardMode = draw3 };
        Chess = ChessData.Create(Record, Settings, new Random(seed));
        EngineBus.Connect(Chess);
        Manager = ChessManager.Create(Chess);
        Play = Manager.Play;
        View = ChessView.Create(Chess, Node, Play);
        launcher.AddComponent<PlayTicker>().Manager = Manager;
    }

    /// <summary>The game's per-frame beat as the whole loop gives it: the hint engine, no-move state and limits.</summary>
    private sealed class PlayTicker : Component
    {
        public ChessManager? Manager { get; set; }

        protected override void OnUpdate(Patience.Toolkit.Timing.FrameTime time) => Manager?.Update(time.Delta);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public OrientManager Orient { get; }

    public UIManager Ui { get; }

    public CardTableNode Node { get; }

    public GameRecord Record { get; }

    public TableSettings Settings { get; }

    public ChessData Chess { get; }

    public TablePlay Play { get; }

    public ChessManager Manager { get; }

    public ChessView View { get; }

    /// <summary>Deals a game and runs the deal animation to its end.</summary>
    public TableWorld Deal(string deal = "")
    {
        Play.Start(deal);
        View.StopGame();
        Node.StartTask(View.StartCame());
        Seconds(2);
        return this;
    }

    public void Seconds(double seconds) => Host.RunFor(seconds);

    public CardView ViewOf(CardData card) => View.CardViews[card.Index];

    /// <summary>The screen point of a world point.</summary>
    public Vector2 Screen(Vector3 world) => World.Camera.WorldToScreen(world);

    /// <summary>Clicks a card a little below its top edge, where it shows in a pile.</summary>
    public void Tap(CardData card, double settle = 0.6)
    {
        var p = Screen(ViewOf(card).Transform.Position + new Vector3(0, 0.9f, 0));
        Host.Click(p.X, p.Y);
        Seconds(settle);
    }

    /// <summary>Drags a card from where it shows to a world point, in small steps (a frame each), and lets it land.</summary>
    public void DragTo(CardData card, Vector3 target, int steps = 10)
    {
        var from = ViewOf(card).Transform.Position + new Vector3(0, 0.9f, 0);
        var path = new List<(float, float)>();
        for (var i = 0; i <= steps; i++)
        {
            var p = Screen(Vector3.Lerp(from, target + new Vector3(0, 0.9f, 0), i / (float)steps));
            path.Add((p.X, p.Y));
        }
        Host.Drag(path);
        Seconds(0.6);
    }

    /// <summary>Every card stands where the model's slots are, face as the model says, all at one size.</summary>
    public void AssertCardsMatchModel() => AssertCardsMatchModel(View, Node);

    /// <summary>Every card of the view's table stands where the model's slots are, face as the model says, all at one size.</summary>
    public static void AssertCardsMatchModel(ChessView table, CardTableNode node)
    {
        foreach (var card in table.Chess.CacheCards)
        {
            var view = table.CardViews[card.Index];
            var slot = table.SlotOf(card);
            var at = view.Transform.Position;
            var compressed = card.ZoneType == Zone.Play && table.PlayView.IsCompressed(card.HolderId);
            Xunit.Assert.True(Vector3.Distance(at, slot) < 0.02f || compressed,
                $"card {card.Index} at {at}, slot {slot}, zone {card.ZoneType} {card.HolderId}");
            Xunit.Assert.Equal(card.IsUnlock, view.IsShowingFace);
            Xunit.Assert.True(Vector3.Distance(view.Transform.LossyScale, node.CardHolder.LossyScale) < 1e-4f, $"card {card.Index} scale");
            Xunit.Assert.True(view.IsReady);
        }
    }

    public void SavePng(string name)
    {
        Host.SavePng(Path.Combine(Screens.Screens.ScreensFolder(), $"CardTableNode.{name}.png"));
    }

    public void Dispose() => Host.Dispose();

    private static (SpriteAtlas, SpriteAtlas) BuildArt()
    {
        var theme = ClassicTheme.Create();
        var faces = new SpriteAtlas(DeskHandler.DefaultFaceAtlas);
        foreach (var (name, svg) in CardArtWriter.Faces(theme))
            faces.Add(Sprite.FromVector(name, VectorArt.FromSvg(svg.ToString())!));
        var backs = new SpriteAtlas(DeskHandler.DefaultBackAtlas);
        backs.Add(Sprite.FromVector(DeskHandler.DefaultBackImage, VectorArt.FromSvg(CardBackArt.Build(theme).ToString())!));
        return (faces, backs);
    }

    private static string? ReadLayout(string name)
    {
        var path = Path.Combine(RepoPaths.Content, "layouts", name + ".xml");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
