/*
 * Runs a help page from opening to close. Open picks the node type for the feature; OnOpen loads
 * or reuses that feature's items, starts their clips and the page's own clip, and starts a task
 * that sets _isAnimFinished when the page clip's time is up. A press on the button reads that
 * flag: while it is false the animation jumps to its end, and once it is true the page closes.
 * OnClose undoes the set-up and hands the opener's callback to the base close.
 */
using System.Collections;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Home;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Toolkit.Animation;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Tasks;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.FunctionInfo;

/// <summary>
/// A feature's help page: three animated items that appear one after another. The button first completes
/// the animation, then closes the page; the opener's callback runs after the close.
/// </summary>
public partial class FunctionInfoNode : DialogNode
{
    /// <summary>
    /// Items are built once for each feature and kept under the slots. Exit hides them on close, so
    /// a later opening of another feature does not show them too.
    /// </summary>
    private readonly Dictionary<FunctionInfoType, List<FunctionInfoItem>> _pool = [];
    private TextGraphic _title = null!;
    private TextGraphic _continueText = null!;
    private SceneObject[] _slots = [];
    private ClipPlayer _totalAnimation = null!;
    private Button _button = null!;
    private FunctionInfoNodeArg? _arg;
    private bool _isAnimFinished;

    /// <summary>The one button.</summary>
    public Button Button => _button;

    /// <summary>The argument of the page on show, or null once closed.</summary>
    public FunctionInfoNodeArg? Arg => _arg;

    /// <summary>Whether the page's animation has ended.</summary>
    public bool IsAnimFinished => _isAnimFinished;

    /// <summary>The items loaded for a feature, in slot order.</summary>
    public IReadOnlyList<FunctionInfoItem> ItemsOf(FunctionInfoType type) => _pool.GetValueOrDefault(type) ?? [];

    /// <summary>Opens the help page of a feature on the main page, in its variant.</summary>
    public static void Open(FunctionInfoType type, Action? callback = null) => Open(FunctionInfoNodeArg.For(type, callback));

    /// <summary>Opens a help page on the main page in the variant of its feature.</summary>
    public static void Open(FunctionInfoNodeArg arg)
    {
        if (FunctionInfoNodeArg.IsVertical(arg.Type))
            MainPage.Instance?.OpenNode<VerticalFunctionInfoNode>(OpenPolicy.Default, arg);
        else
            MainPage.Instance?.OpenNode<FunctionInfoNode>(OpenPolicy.Default, arg);
    }

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Dialog;
        IsShowAnim = false;
        ShowCustomAnim = false;
        _button.Clicked += OnClickButton;
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _arg = args is [FunctionInfoNodeArg arg, ..] ? arg : null;
        if (_arg is not { } info)
            return;
        _title.Value = LocaleManager.Translate(info.TitleTextKey.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _continueText.Value = LocaleManager.Translate(info.ContinueTextKey.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // With no paths nothing is stored, and ItemsOf then gives an empty list, so the loops over
        // items simply do nothing.
        if (!_pool.ContainsKey(info.Type) && info.InfoItemPaths.Count > 0)
            _pool[info.Type] = LoadItems(info.InfoItemPaths);
        foreach (var item in ItemsOf(info.Type))
            item.Enter();
        if (_totalAnimation.Clip is { } total)
        {
            // Sampling time 0 first puts the items at zero alpha and the button at 0.9, so a
            // reopened page does not start from the end pose of its last showing.
            _totalAnimation.Sample(total, 0);
            _isAnimFinished = false;
            _totalAnimation.Play();
            StartTask(FinishAfter(total.Length));
        }
        else
            _isAnimFinished = true;
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameHelpScr, new ScrShow.SourceEnum(info.Source), new ScrShow.InfoEnum(info.ScreenInfo));
        // Escape handling is off while the page is up; OnClose turns it on again.
        HomeNodeManager.ResponseEsc = false;
        ChessData.Instance?.TimerData.Pause();
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        HomeNodeManager.ResponseEsc = true;
        // Ends a FinishAfter still waiting, which could otherwise mark a later opening as finished
        // too early.
        StopAllTasks();
        // The argument is kept in a local because the field is cleared at once, while the callback
        // below still needs it when it runs.
        var arg = _arg;
        _arg = null;
        if (arg is not null)
        {
            foreach (var item in ItemsOf(arg.Type))
                item.Exit();
        }
        _totalAnimation.Stop();
        // The caller's callback runs first and the opener's second, both from the callback given
        // to the base close.
        base.OnClose(() =>
        {
            callback?.Invoke();
            arg?.Callback?.Invoke();
        });
    }

    private List<FunctionInfoItem> LoadItems(IReadOnlyList<string> paths)
    {
        var items = new List<FunctionInfoItem>();
        // Paths beyond the three slots are ignored. An unknown path leaves its slot empty and adds
        // nothing to the list: with the second of three unknown, the two items stand in slots 0
        // and 2 but have list indexes 0 and 1.
        for (var i = 0; i < Math.Min(paths.Count, _slots.Length); i++)
        {
            if (BuildItem(paths[i]) is not { } item)
                continue;
            item.Owner.SetParent(_slots[i], keepWorld: false);
            items.Add(item);
        }
        return items;
    }

    private IEnumerator FinishAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _isAnimFinished = true;
    }

    private void OnClickButton()
    {
        if (!IsOpen)
            return;
        if (!_isAnimFinished)
        {
            CompleteAnimation();
            return;
        }
        // GetType gives the running type, so a derived variant closes itself under the type it was
        // opened with.
        ParentPage?.CloseNode(GetType(), false);
    }

    private void CompleteAnimation()
    {
        if (_arg is { } arg)
        {
            foreach (var item in ItemsOf(arg.Type))
                item.Finish();
        }
        // Stop comes before the sample so that playback does not move the pose on; the end pose
        // has the items at full alpha and the button at full size.
        _totalAnimation.Stop();
        if (_totalAnimation.Clip is { } total)
            _totalAnimation.Sample(total, total.Length);
        _isAnimFinished = true;
        // The flag is already set, so the waiting FinishAfter has nothing left to do.
        StopAllTasks();
    }
}
