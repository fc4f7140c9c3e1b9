using System.Globalization;
using System.Numerics;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Store;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Home.Navigation;

/// <summary>The daily-challenge recommendation: today's gold cup and date; the card opens the stage challenge.</summary>
public sealed partial class DcRecommend : RecommendedGroupItem
{
    /// <summary>The play label's translation key.</summary>
    public const string PlayKey = "30";

    /// <summary>The title's translation key.</summary>
    public const string TitleKey = "2";

    /// <summary>The atlas of the month cups.</summary>
    public const string TrophyAtlas = "Atlas/Trophy";

    /// <summary>January's month-name key; the other months follow it.</summary>
    public const int MonthKeyBase = 534;

    private const int GoldCup = 3;

    private SceneObject _dcGroup = null!;
    private Image _cupImage = null!;
    private Patience.Game.Frame.Components.ParticleSystemWidget _dcEffect = null!;
    private TextGraphic _dcDateTime = null!;
    private TextGraphic _dcButtonText = null!;
    private Button _areaButton = null!;
    private TextGraphic _title = null!;

    /// <summary>The card's button.</summary>
    public Button AreaButton => _areaButton;

    /// <summary>The date shown.</summary>
    public string DateText => _dcDateTime.Value;

    /// <summary>The month's name from its translation key (January 535), a space and the day of the month.</summary>
    public static string GetMonthDayLang(DateTime date) =>
        LocaleManager.Translate((date.Month + MonthKeyBase).ToString(CultureInfo.InvariantCulture)) + " " +
        date.Day.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc />
    public override void Init()
    {
        _dcButtonText.Value = LocaleManager.Translate(PlayKey);
        _title.Value = LocaleManager.Translate(TitleKey);
        _areaButton.Clicked += OnClickAreaButton;
    }

    /// <inheritdoc />
    public override void Show()
    {
        _dcGroup.SetActive(true);
        var today = StoreEnvironment.Now.Date;
        _cupImage.Sprite = ResManager.GetSpriteFromPool(TrophyAtlas, $"trophy_{today.Month}_{GoldCup}", false);
        _dcDateTime.Value = GetMonthDayLang(today);
        _dcEffect.Play();
    }

    /// <inheritdoc />
    public override void Hide()
    {
        _dcGroup.SetActive(false);
        _dcEffect.Stop();
    }

    private static void OnClickAreaButton() =>
        UILogicMgr.Inst?.DoLogic<BuffDcUILogic>(new BuffDcUILogicArg("homepage_scr", HomePageOpenType.Normal, true, Vector3.Zero));
}
