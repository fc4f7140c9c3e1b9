using System.Numerics;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Services.Device;
using Patience.Game.TableView;
using Patience.Toolkit.Hosting;
using Patience.Toolkit.Scene;

namespace Patience.Game.Tests.Frame.UI;

/// <summary>
/// The interface on the headless host: the launcher object with the orientation manager and the interface
/// root, the page templates, and test screens registered under their own paths. Records the node announcements.
/// </summary>
internal sealed class UiWorld : IDisposable
{
    public UiWorld(int width = 1280, int height = 720, params Type[] nodes)
    {
        Host = HeadlessHost.Create(new HeadlessOptions { Width = width, Height = height });
        ResManager.Init(World, Host.Services.PackagedFiles);
        DeviceDefine.Init(Host.Services.Screen);
        RTLManager.Create();
        UITemplates.RegisterAll(World.Templates);
        foreach (var type in nodes)
            Register(type);
        var launcher = World.Add(new SceneObject("Launcher"));
        Orient = launcher.AddComponent<OrientManager>();
        Ui = launcher.AddComponent<UIManager>();
        foreach (var (cmd, name) in Announcements)
            Messager.Add<Type>(cmd, t =>
            {
                // The main page opens its own desk background and effect layer and makes the HUD; the tests follow only their own screens.
                if (!IsStandard(t))
                    Heard.Add($"{name} {t.Name}");
            });
    }

    /// <summary>Whether a node is one the main page opens by itself.</summary>
    public static bool IsStandard(Type type) =>
        type == typeof(Patience.Game.TableView.Desk.BackgroundNode) || type == typeof(Patience.Game.Screens.Game.Win.DcEffectNode)
        || type == typeof(Patience.Game.Screens.Game.Hud.UIBehavioursNode);

    public static readonly (MessageCmd, string)[] Announcements =
    [
        (MessageCmd.OnNodePreOpen, "PreOpen"),
        (MessageCmd.OnNodeOpened, "Opened"),
        (MessageCmd.OnNodePreClose, "PreClose"),
        (MessageCmd.OnNodeClosed, "Closed"),
    ];

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public UIManager Ui { get; }

    public OrientManager Orient { get; }

    /// <summary>The announcements in the order they were sent, such as "Opened TestDialog".</summary>
    public List<string> Heard { get; } = [];

    public bool InputOn => World.Input.Enabled;

    public void Register(Type type)
    {
        ResDefine.AddRow(type.Name, ResDefine.NodeRoot + "Test/" + type.Name);
        UITemplates.RegisterNode(World.Templates, type);
    }

    public T OpenPage<T>() where T : Page
    {
        var page = Ui.GetPage<T>()!;
        page.Open();
        Host.Step();
        return page;
    }

    public void Seconds(double seconds) => Host.RunFor(seconds);

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Host.Step();
    }

    /// <summary>The screen point at the middle of a rectangle.</summary>
    public Vector2 ScreenPoint(Rect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return World.Camera.WorldToScreen((corners[0] + corners[2]) / 2);
    }

    /// <summary>Presses and releases over the middle of a rectangle within one frame.</summary>
    public void Click(Rect rect)
    {
        var p = ScreenPoint(rect);
        Host.Click(p.X, p.Y);
    }

    public void Dispose() => Host.Dispose();
}
