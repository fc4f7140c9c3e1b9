/*
 * Builds the limit dialog's scene objects: the frame in Build, and the body for a given limit in
 * BuildWidget. Build assigns the fields that Init, RefreshLocale and Fill use, so it has to run
 * before them. BuildWidget returns a hidden body without a parent; LoadWidget then puts it under
 * _container, and Fill shows it and sets its texts.
 */
using Patience.Game.Engine.Model;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.RewardedVideo;

/// <summary>The limit dialog's objects: the body's place, and new game beside play on.</summary>
public sealed partial class LimitedFailNode
{
    private const float TipWidth = 640;

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        _container = Column(0);
        _container.Name = "Body";
        var parts = Place(root, Dialog.Ask(_title = Label.Title(), _newGame = Buttons.Quiet(), _playOn = Buttons.Primary(),
            _container));
        _close = parts.Close;
        _newGameText = DialogBits.LabelOf(_newGame);
        _playOnText = DialogBits.LabelOf(_playOn);
    }

    // The body of one limit: its icon in a well with the gold "+n", and the tip.
    private static LimitedFailWidget BuildWidget(GameFailType type)
    {
        var well = SceneObject.CreateRect("Icon").Sized(20 * Space.Unit, 20 * Space.Unit);
        well.AddComponent<Surface>().Style = Styles.Well with { Radius = 10 * Space.Unit };
        Buttons.AddIcon(well, type == GameFailType.CardResetLimited ? IconKind.Undo : IconKind.Cards, Palette.GoldDeep, 12 * Space.Unit);
        var count = Label.Display(color: Palette.GoldDeep);
        var tip = Label.Body().Wide(TipWidth);
        var body = Column(Space.Small, well, count, tip);
        // Any type other than CardResetLimited gets the step body here, so unknown types must be
        // kept out beforehand, as OnOpen does by checking Positions.
        LimitedFailWidget widget = type == GameFailType.CardResetLimited
            ? body.AddComponent<LimitedCardResetFailWidget>()
            : body.AddComponent<LimitedStepFailWidget>();
        widget.Tip = tip;
        widget.RewardCount = count;
        body.SetActive(false);
        return widget;
    }
}
