using Patience.Game.Persistence.Records;
using Xunit;

namespace Patience.Game.Tests.TableView;

/// <summary>One of the eight table layouts: orientation, hand and screen shape, with the window that gives it.</summary>
internal sealed record TableCase(bool Landscape, bool RightHand, bool LowAspect)
{
    /// <summary>All eight layouts.</summary>
    public static IEnumerable<TableCase> All =>
        from land in new[] { false, true }
        from right in new[] { true, false }
        from low in new[] { false, true }
        select new TableCase(land, right, low);

    /// <summary>The eight layouts' names as theory data.</summary>
    public static TheoryData<string> Names => new(All.Select(c => c.Name));

    /// <summary>The layout of a name made by <see cref="Name"/>.</summary>
    public static TableCase Parse(string name) => All.Single(c => c.Name == name);

    /// <summary>The window size of the layout.</summary>
    public (int Width, int Height) Window => (Landscape, LowAspect) switch
    {
        (false, false) => (720, 1280),
        (true, false) => (1280, 720),
        (false, true) => (768, 1024),
        (true, true) => (1024, 768),
    };

    /// <summary>The picture name: orientation, aspect and hand.</summary>
    public string Name => $"{(Landscape ? "landscape" : "portrait")}.{(LowAspect ? "4_3" : "16_9")}.{(RightHand ? "right" : "left")}";

    /// <summary>Sets the hand in a fresh settings record and makes the table.</summary>
    public TableWorld Create(bool draw3 = false, int seed = 7)
    {
        var settings = new SettingsData();
        settings.Reset();
        settings.Token(settings);
        settings.IsRightHand = RightHand;
        var (w, h) = Window;
        return new TableWorld(w, h, draw3, seed, RightHand);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
