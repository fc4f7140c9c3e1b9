using System.Numerics;
using Patience.Game.Frame.UI;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Scene;
using Xunit;
using static Patience.Game.Tests.Screens.Screens;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Tests.Screens.Events;

/// <summary>The started game on the headless host, for opening the event screens, clicking them and taking their pictures.</summary>
sealed class EventScreenRig : IDisposable
{
    public EventScreenRig(bool landscape = true, string language = "en", string? url = null)
    {
        Landscape = landscape;
        Language = language;
        Game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language, url: url);
        Game.StartUp();
        Game.Host.RunFor(0.1);
    }

    public LaunchHost Game { get; }

    public bool Landscape { get; }

    public string Language { get; }

    public MainPage Page => MainPage.Instance!;

    public void Run(double seconds) => Game.Host.RunFor(seconds);

    /// <summary>The local event file as text.</summary>
    public string EventText() =>
        Game.Data.FileExists("events.jsonl") ? System.Text.Encoding.UTF8.GetString(Game.Data.ReadAllBytes("events.jsonl")) : "";

    /// <summary>Clicks the middle of a rectangle as a player would.</summary>
    public void Click(Rect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var point = Game.Host.World.Camera.WorldToScreen((corners[0] + corners[2]) / 2);
        Game.Host.Click(point.X, point.Y);
    }

    /// <summary>Every shown text of the screen fits its box.</summary>
    /// <summary>Something under the object sparkles now: one of its particle widgets is playing.</summary>
    public static void AssertSparkles(SceneObject owner) =>
        Assert.True(owner.GetComponentsBelow<Patience.Game.Frame.Components.ParticleSystemWidget>()
            .Any(w => w.Owner.ActiveInHierarchy && w.ParticleSystems.Any(p => p.System?.IsPlaying == true)), $"nothing sparkles on {owner.Name}");

    public static void AssertTextsFit(Component screen)
    {
        foreach (var text in screen.Owner.GetComponentsBelow<TextGraphic>())
        {
            if (text.IsActiveAndEnabled && text.Value.Length > 0)
                Assert.True(text.Layout.Fits, $"'{text.Value}' is cut at {text.Rect.Size}");
        }
    }

    /// <summary>Saves the picture of a screen under its class name, orientation and language.</summary>
    public void Picture(string name)
    {
        Game.Host.SavePng(Path.Combine(ScreensFolder(), $"{name}.{(Landscape ? "landscape" : "portrait")}.{Language}.png"));
    }

    public void Dispose() => Game.Dispose();
}
