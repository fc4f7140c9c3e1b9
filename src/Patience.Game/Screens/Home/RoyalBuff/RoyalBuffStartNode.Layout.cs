using Patience.Game.Screens.Home.Events;
using Patience.Game.Theme;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Home.RoyalBuff;

/// <summary>The start show's objects: the cup in a crown of sparkles, the row of suit medallions and their flying twins.</summary>
public sealed partial class RoyalBuffStartNode
{
    const float CupSide = 40 * Space.Unit;
    const float SuitSide = 14 * Space.Unit;

    // The cup over its row of suits, and the felt it keeps clear above it.
    const float CupHeight = CupSide + Space.Medium + SuitSide;
    const float CupGap = 3 * Space.Unit;

    static readonly string[] SuitNames = ["club", "heart", "diamond", "spade"];

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        var cup = EventArt.Picture(EventArt.RoyalAtlas, "royal_cup", CupSide, CupSide);
        // A crown of sparkles round the cup while it shows.
        _royalEffect = Sparkles.Add(cup.Owner, SparkleKind.Halo, CupSide * 1.3f, CupSide * 1.3f);
        var row = Row(Space.Medium);
        _colors = new Image[SuitNames.Length];
        _colorStyleFlys = new SceneObject[SuitNames.Length];
        for (var i = 0; i < SuitNames.Length; i++)
        {
            var suit = EventArt.Picture(EventArt.RoyalAtlas, $"royal_suit_{SuitNames[i]}", SuitSide, SuitSide);
            suit.Owner.Name = $"Suit{i + 1}";
            suit.Owner.SetParent(row, keepWorld: false);
            _colors[i] = suit;
            var flyer = new SceneObject($"Fly{i + 1}");
            flyer.SetParent(root, keepWorld: false);
            _colorStyleFlys[i] = flyer;
        }
        _cup = Column(Space.Medium, cup, row);
        _cup.SetParent(root, keepWorld: false);
        _royalBuffAnim = row.AddComponent<ClipPlayer>();
        Content = _cup.Rect;
    }
}
