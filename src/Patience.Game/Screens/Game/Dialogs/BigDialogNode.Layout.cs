using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using static Patience.Game.Theme.Stack;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>The big dialog's objects: a wide panel, the content piece's place, and the two buttons; and the pieces it can hold.</summary>
public sealed partial class BigDialogNode
{
    /// <summary>The stage challenge's chances offer.</summary>
    public const string BuffDcPowerContainerPath = "Prefab/UI/Node/BigDialog/BuffDcPowerContainer";

    /// <summary>The chances offer's text key.</summary>
    public const string BuffDcPowerTextKey = "buffdc_power_desc";

    /// <summary>The chances a watched video gives, as the offer shows them.</summary>
    public const int BuffDcPowerReward = 3;

    private const float PanelWidth = 120 * Space.Unit;
    private const float TextWidth = 720;
    private const float WellSide = 24 * Space.Unit;

    private static readonly Dictionary<string, Func<DialogContainer>> Pieces = new(StringComparer.Ordinal)
    {
        [BuffDcPowerContainerPath] = BuildBuffDcPowerContainer,
    };

    /// <inheritdoc />
    protected override void Build(SceneObject root)
    {
        _container = Column(0);
        _container.Name = "Content";
        var parts = Place(root, Dialog.Frame(title: _title = Label.Title(),
            Column(Space.Large, _container, Row(Space.Medium, _leftButton = Buttons.Quiet(), _rightButton = Buttons.Primary())),
            PanelWidth));
        _closeButton = parts.Close;
        _leftText = DialogBits.LabelOf(_leftButton);
        _rightText = DialogBits.LabelOf(_rightButton);
    }

    private static DialogContainer? BuildContainer(string path) => Pieces.TryGetValue(path, out var build) ? build() : null;

    // The chances offer: a gold-lit well with the calendar's star and "+3", and what a video gives.
    private static DialogContainer BuildBuffDcPowerContainer()
    {
        var well = SceneObject.CreateRect("Icon").Sized(WellSide, WellSide);
        well.AddComponent<Surface>().Style = Styles.Well with { Radius = WellSide / 2 };
        Buttons.AddIcon(well, IconKind.Star, Palette.GoldDeep, 14 * Space.Unit);
        var count = Label.Display("+" + BuffDcPowerReward, Palette.GoldDeep);
        var text = Label.Body().Wide(TextWidth);
        var body = Column(Space.Small, well, count, text);
        body.Name = "BuffDcPowerContainer";
        var piece = body.AddComponent<DialogContainer>();
        piece.Text = text;
        piece.TextKey = BuffDcPowerTextKey;
        body.SetActive(false);
        return piece;
    }
}
