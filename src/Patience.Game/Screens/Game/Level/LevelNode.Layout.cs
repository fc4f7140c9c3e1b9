using Patience.Game.Frame.Components;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Level;

/// <summary>The overview's objects: the level bar, five reward tiles, a short well of explanation and OK.</summary>
public sealed partial class LevelNode
{
    private const float PanelWidth = 110 * Space.Unit;
    private const float TextWidth = 90 * Space.Unit;
    private const float LandscapeTextWidth = 56 * Space.Unit;

    private const float BackgroundMargin = 24 * Space.Unit;
    private const float BackgroundHeight = 150 * Space.Unit;

    private Turning _body = null!;
    private ParticleSystemWidget _backgroundEffect = null!;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        (var strip, _items) = LevelRewardTile.Strip();
        _explainTexts = [Label.Title(), Label.Body().Wide(TextWidth), Label.Body().Wide(TextWidth), Label.Body().Wide(TextWidth)];
        var explain = Column(Space.XSmall, [.. _explainTexts.Select(t => (Piece)t)]);
        explain.AddComponent<Surface>().Style = Styles.Well;
        explain.GetComponent<Patience.Toolkit.Layout.ColumnLayout>()!.Padding =
            new Edges(Space.Large, Space.Medium, Space.Large, Space.Medium);
        // In landscape the explanation stands beside the bar and the rows, so that the dialog fits the
        // screen's short side.
        _body = Turning.Create(Space.Large, Space.XLarge, Column(Space.Large, LevelBarStrip.Build(out _expProgress), strip), explain);
        var parts = Place(root, Dialog.Frame(title: _titleText = Label.Title(), Column(Space.Large, _body, _okBtn = Buttons.Primary()), PanelWidth));
        _closeBtn = parts.Close;
        // Sparkles rise round the panel over the shade.
        _backgroundEffect = Sparkles.Behind(parts.Panel, SparkleKind.Rise, PanelWidth + BackgroundMargin, BackgroundHeight);
        _okText = _okBtn.Owner.GetComponentBelow<TextGraphic>()!;
    }

    private void Compose(bool landscape)
    {
        _body.Arrange(landscape);
        foreach (var text in _explainTexts.Skip(1))
            text.Wide(landscape ? LandscapeTextWidth : TextWidth);
    }
}
