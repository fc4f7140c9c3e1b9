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

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        (var strip, _items) = LevelRewardTile.Strip();
        _explainTexts = [Label.Title(), Label.Body().Wide(TextWidth), Label.Body().Wide(TextWidth), Label.Body().Wide(TextWidth)];
        var explain = Column(Space.XSmall, [.. _explainTexts.Select(t => (Piece)t)]);
        explain.AddComponent<Surface>().Style = Styles.Well;
        explain.GetComponent<Patience.Toolkit.Layout.ColumnLayout>()!.Padding =
            new Edges(Space.Large, Space.Medium, Space.Large, Space.Medium);
        var parts = Place(root, Dialog.Frame(title: _titleText = Label.Title(),
            Column(Space.Large, LevelBarStrip.Build(out _expProgress), strip, explain, _okBtn = Buttons.Primary()), PanelWidth));
        _closeBtn = parts.Close;
        _okText = _okBtn.Owner.GetComponentBelow<TextGraphic>()!;
    }
}
