using Patience.Game.Engine.Control;
using Patience.Game.Frame.Utils;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>The classic-game recommendation: the whole card is a button that deals a new game.</summary>
public sealed partial class ClassicRecommend : RecommendedGroupItem
{
    /// <summary>The play label's translation key.</summary>
    public const string PlayKey = "30";

    /// <summary>The title's translation key.</summary>
    public const string TitleKey = "691";

    private SceneObject _classicGroup = null!;
    private TextGraphic _playButtonText = null!;
    private Button _areaButton = null!;
    private TextGraphic _title = null!;

    /// <summary>The card's button.</summary>
    public Button AreaButton => _areaButton;

    /// <inheritdoc />
    public override void Init()
    {
        _playButtonText.Value = LocaleManager.Translate(PlayKey);
        _title.Value = LocaleManager.Translate(TitleKey);
        _areaButton.Clicked += OnClickAreaButton;
    }

    /// <inheritdoc />
    public override void Show() => _classicGroup.SetActive(true);

    /// <inheritdoc />
    public override void Hide() => _classicGroup.SetActive(false);

    private static void OnClickAreaButton()
    {
        ChessManager.Instance?.NewGame();
        HomeNodeManager.CloseHome(HomeNodeManager.HomeNodeType.All);
    }
}
