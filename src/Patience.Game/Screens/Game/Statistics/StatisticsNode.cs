/*
 * Shows the saved statistics in a dialog. OnOpen reads StatisticsData, turns the numbers into text
 * and writes them in one go, so values that change while the dialog is open appear at the next
 * opening. Wins and minutes are also placed on a logarithmic scale by WinsPercentile and
 * TimePercentile, cut to two decimals in Percent and wrapped in a translated pattern by
 * FormatPlace. Build must have made the text objects first, and RefreshLocale must have loaded the
 * unit words and the pattern before OnOpen uses them.
 */
using System.Globalization;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Cards;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Statistics;

/// <summary>
/// The player's statistics: wins and time played with a place on a fixed logarithmic scale, the average and
/// best winning time and moves, and the best winning streak.
/// </summary>
public sealed partial class StatisticsNode : DialogNode
{
    /// <summary>The largest count shown in full; more shows as "99999+".</summary>
    public const int TotalLimit = 100000;

    private const int MinutesPerHour = 60;

    private TextGraphic _titleStatisticsText = null!;
    private TextGraphic _titleTotalWinsText = null!;
    private TextGraphic _titleTotalTimeText = null!;
    private TextGraphic _titleWinningTimeText = null!;
    private TextGraphic _titleGameMovesText = null!;
    private TextGraphic _titleWinningStreakText = null!;
    private TextGraphic _titleAverageText = null!;
    private TextGraphic _titleBestText = null!;
    private TextGraphic _totalWinsText = null!;
    private TextGraphic _gamesText = null!;
    private TextGraphic _totalWinsPercentageText = null!;
    private TextGraphic _totalTimeText = null!;
    private TextGraphic _timeUnitText = null!;
    private TextGraphic _totalTimePercentageText = null!;
    private TextGraphic _averageWinningTimesText = null!;
    private TextGraphic _bestWinningTimesText = null!;
    private TextGraphic _averageGameMovesText = null!;
    private TextGraphic _bestGameMovesText = null!;
    private TextGraphic _bestWinningStreakText = null!;
    private Button _close = null!;
    /// <summary>
    /// One of these two is picked in OnOpen: minutes below an hour, hours from there on.
    /// </summary>
    private string _minutesText = "";
    private string _hoursText = "";
    /// <summary>
    /// The starting value gives the place back unchanged until RefreshLocale puts a translated
    /// pattern here.
    /// </summary>
    private string _percentageText = "{0}";

    /// <summary>The close button.</summary>
    public Button CloseButton => _close;

    /// <summary>The text of the wins' place on the scale.</summary>
    public TextGraphic WinsPlaceText => _totalWinsPercentageText;

    /// <summary>The shown values by name, for checking: wins, wins place, time, time unit, time place, average and best time, average and best moves, best streak.</summary>
    public IReadOnlyList<string> Values =>
    [
        _totalWinsText.Value, _totalWinsPercentageText.Value, _totalTimeText.Value, _timeUnitText.Value, _totalTimePercentageText.Value,
        _averageWinningTimesText.Value, _bestWinningTimesText.Value, _averageGameMovesText.Value, _bestGameMovesText.Value, _bestWinningStreakText.Value,
    ];

    /// <summary>The place of a win count on the scale, such as "38.10%".</summary>
    public static string WinsPercentile(long wins) => wins switch
    {
        0 => Percent(0),
        >= 1 and <= 200 => Percent((9.68 * Math.Log(wins)) + 38.1),
        >= 201 and <= 10000 => Percent((1.73 * Math.Log(wins)) + 84),
        _ => "99.99%",
    };

    /// <summary>The place of the minutes played on the scale, such as "53.10%".</summary>
    public static string TimePercentile(long minutes) => minutes switch
    {
        0 => Percent(0),
        >= 1 and <= 186 => Percent((12.7 * Math.Log(minutes)) + 1.11),
        >= 187 and <= 10000 => Percent((4.96 * Math.Log(minutes)) + 54.3),
        _ => "99.99%",
    };

    /// <summary>A count in full below 100000, else "99999+".</summary>
    public static string TotalString(long n) => n < TotalLimit ? n.ToString(CultureInfo.InvariantCulture) : "99999+";

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        AnimType = AnimationType.Down;
        Layer = UILayer.Dialog;
        // _close comes from Build, so that must run before Init. The handler is added here and not
        // at opening, so reopening doesn't add a second.
        _close.Clicked += OnClickClose;
    }

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _titleStatisticsText.Value = LocaleManager.Translate("668");
        _titleTotalWinsText.Value = LocaleManager.Translate("669");
        _titleTotalTimeText.Value = LocaleManager.Translate("670");
        _titleWinningTimeText.Value = LocaleManager.Translate("671");
        _titleGameMovesText.Value = LocaleManager.Translate("672");
        _titleWinningStreakText.Value = LocaleManager.Translate("673");
        _titleAverageText.Value = LocaleManager.Translate("674");
        _titleBestText.Value = LocaleManager.Translate("675");
        _gamesText.Value = LocaleManager.Translate("680");
        // A pattern for FormatPlace to fill in, not a finished text like the titles above.
        _percentageText = LocaleManager.Translate("679");
        _minutesText = LocaleManager.Translate("677");
        _hoursText = LocaleManager.Translate("676");
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        var data = StatisticsData.Data;
        _totalWinsText.Value = TotalString(data.TotalWins);
        // The scale has a step between its parts: 200 wins give 9.68 × ln 200 + 38.1 = 89.387,
        // shown as 89.38%, and 201 give 93.17%. One win gives 38.10%, as ln 1 is 0, and above
        // 10000 the place stays at 99.99%.
        _totalWinsPercentageText.Value = FormatPlace(WinsPercentile(data.TotalWins));
        var minutes = data.TotalTime;
        // TotalTime counts minutes: 59 shows as 59 with the minutes word, and 150 as 2 with the
        // hours word, since whole division drops the rest.
        _timeUnitText.Value = minutes < MinutesPerHour ? _minutesText : _hoursText;
        _totalTimeText.Value = minutes < MinutesPerHour ? minutes.ToString(CultureInfo.InvariantCulture) : TotalString(minutes / MinutesPerHour);
        // Taken from the minutes, not from the hours shown: 60 minutes give 12.7 × ln 60 + 1.11 =
        // 53.108, cut to 53.10%.
        _totalTimePercentageText.Value = FormatPlace(TimePercentile(minutes));
        _averageWinningTimesText.Value = ChessView.GetDisplayTime(data.AvgWinningTime);
        _bestWinningTimesText.Value = ChessView.GetDisplayTime(data.BestWinningTime);
        // Moves and streak are written out in full; the "99999+" limit applies to wins and hours.
        _averageGameMovesText.Value = data.AvgWinningMoves.ToString(CultureInfo.InvariantCulture);
        _bestGameMovesText.Value = data.BestWinningMoves.ToString(CultureInfo.InvariantCulture);
        _bestWinningStreakText.Value = data.BestWinningStreak.ToString(CultureInfo.InvariantCulture);
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameStatisticScr, ScrShow.SourceEnum.SourceHomepageScr);
        DialogBits.Play(SoundIndex.Popup);
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        DialogBits.Play(SoundIndex.Dropdown);
        base.OnClose(callback);
    }

    // Cut, not rounded, to two decimals.
    private static string Percent(double value) =>
        (Math.Floor(value * 100) / 100).ToString("0.00", CultureInfo.InvariantCulture) + "%";

    private string FormatPlace(string place)
    {
        // The place goes through PercentInLine first, so both results below carry it in that form.
        // If the translated pattern can't be filled, the bare place is shown rather than nothing.
        place = LocaleManager.PercentInLine(place);
        return SafeFormat.TryFormat(_percentageText, [place], out var text) ? text : place;
    }

    private void OnClickClose()
    {
        // A press while the dialog isn't open sends no report and asks for no closing.
        if (!IsOpen)
            return;
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCloseBtn, BtnClick.SourceEnum.SourceStatisticScr);
        ParentPage?.CloseNode<StatisticsNode>(false);
    }
}
