using System.Numerics;
using System.Text.Json.Nodes;
using Patience.Desktop.StandIns;
using Patience.Game.Frame.UI;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using Xunit;
using static Patience.Game.Tests.Screens.Screens;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Tests.Screens.Game;

/// <summary>Clicks, waits and pictures for the tests of the game's dialogs, on the real game.</summary>
internal static class ScreenRig
{
    /// <summary>The four cases every picture is taken in: both orientations, both languages.</summary>
    public static TheoryData<bool, string> Looks => new() { { true, "en" }, { false, "en" }, { true, "ar" }, { false, "ar" } };

    /// <summary>The started game in the orientation and language of the picture.</summary>
    public static LaunchHost Start(bool landscape = true, string language = "en", string country = "", string? dataFolder = null)
    {
        var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language, dataFolder: dataFolder, country: country);
        game.StartUp();
        game.Host.RunFor(0.1);
        // A fresh install's finger guide covers the home page; these tests open their screens themselves.
        if (MainPage.Instance?.FindNode(typeof(Patience.Game.Screens.Game.Guide.FingerGuideNode)) is { IsOpening: true })
            MainPage.Instance.CloseNode<Patience.Game.Screens.Game.Guide.FingerGuideNode>(true);
        game.Host.RunFor(0.1);
        return game;
    }

    /// <summary>Clicks the middle of a rectangle through hit-testing, as the mouse would.</summary>
    public static void Click(LaunchHost game, Rect rect)
    {
        var point = ScreenPoint(game, rect);
        game.Host.Click(point.X, point.Y);
    }

    /// <summary>Two clicks on the same spot within two frames.</summary>
    public static void DoubleClick(LaunchHost game, Rect rect)
    {
        Click(game, rect);
        game.Host.Step();
        Click(game, rect);
        game.Host.Step();
    }

    /// <summary>Clicks a button and runs a frame.</summary>
    public static void Click(LaunchHost game, Button button)
    {
        Click(game, button.Rect);
        game.Host.Step();
    }

    /// <summary>The screen point in the middle of a rectangle.</summary>
    public static Vector2 ScreenPoint(LaunchHost game, Rect rect) => Patience.Game.Tests.Screens.Screens.ScreenPoint(game, rect);

    /// <summary>Waits for an opening slide to end.</summary>
    // The number reads left to right, and its sign stands at its right, in an Arabic line as in an English one.
    public static void AssertPercentReadsAfterItsNumber(Patience.Toolkit.Text.Text text, string number)
    {
        var layout = text.Layout;
        var start = text.Value.IndexOf(number, StringComparison.Ordinal);
        var sign = text.Value.IndexOf('%', start);
        Assert.True(sign > start, $"no sign after {number} in \"{text.Value}\"");
        var (first, last, percent) = (layout.GetCharacterBounds(start), layout.GetCharacterBounds(start + number.Length - 1), layout.GetCharacterBounds(sign));
        Assert.True(first.Left < last.Left, $"{number} does not read left to right");
        Assert.True(percent.Left >= last.Right - 0.5f, $"the sign at {percent.Left} stands left of {number}'s last digit at {last.Right}");
    }

    public static void Settle(LaunchHost game) => game.Host.RunFor(Node.InDuration + 0.1);

    /// <summary>Checks that no text of the node is cut or shown as its key, then saves the picture.</summary>
    public static void Picture(LaunchHost game, Node node, bool landscape, string language, string? name = null)
    {
        foreach (var text in node.Owner.GetComponentsBelow<TextGraphic>())
        {
            if (!text.IsActiveAndEnabled || text.Value.Length == 0)
                continue;
            Assert.True(text.Layout.Fits, $"'{text.Value}' is cut at {text.Rect.Size}");
            Assert.False(text.Value.All(c => char.IsAsciiLetterOrDigit(c) || c == '_') && text.Value.Contains('_'), $"'{text.Value}' is a key");
        }
        game.Host.SavePng(Path.Combine(ScreensFolder(), $"{name ?? node.GetType().Name}.{(landscape ? "landscape" : "portrait")}.{language}.png"));
    }

    /// <summary>The parameters of every event of that name written so far, in order.</summary>
    public static List<JsonNode> LoggedEvents(LaunchHost game, string name)
    {
        if (!game.Data.FileExists(EventLog.FileName))
            return [];
        var text = System.Text.Encoding.UTF8.GetString(game.Data.ReadAllBytes(EventLog.FileName));
        return [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonNode.Parse(line)!)
            .Where(e => (string?)e["name"] == name)
            .Select(e => e["params"]!)];
    }

    /// <summary>Whether an event of that name carries the value under the key.</summary>
    public static bool Has(JsonNode e, string key, string value) => (string?)e[key] == value;
}
