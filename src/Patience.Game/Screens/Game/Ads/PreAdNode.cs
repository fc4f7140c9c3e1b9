using System.Collections;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Toolkit.Tasks;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Ads;

/// <summary>Covers the screen for a second before a video starts, then starts it and goes. It has no buttons and takes every press.</summary>
public sealed partial class PreAdNode : Node
{
    /// <summary>The wait before the video starts, in seconds.</summary>
    public const double WaitSeconds = 1.0;

    /// <summary>The text's translation key.</summary>
    public const string MessageKey = "ads_starting";

    private TextGraphic _message = null!;
    private Action? _start;

    /// <summary>Opens the overlay with the step that starts the video; false when it is already up.</summary>
    public static bool Open(Action start)
    {
        if (MainPage.Instance is not { } page || page.GetNode<PreAdNode>() is not { } node)
            return Services.Ads.AdScreens.PreAd.Open(start);
        if (node.IsOpening)
            return false;
        page.OpenNode<PreAdNode>(OpenPolicy.Default, start);
        return node.IsOpen;
    }

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        Layer = UILayer.Overlay;
        IsShowAnim = false;
    }

    /// <inheritdoc />
    public override void RefreshLocale() => _message.Value = LocaleManager.Translate(MessageKey);

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        _start = args is [Action start, ..] ? start : null;
        StartTask(StartAfterWait());
    }

    /// <inheritdoc />
    public override void OnClose(Action? callback)
    {
        StopAllTasks();
        base.OnClose(callback);
    }

    private IEnumerator StartAfterWait()
    {
        yield return Wait.Seconds(WaitSeconds);
        var start = _start;
        _start = null;
        try
        {
            start?.Invoke();
        }
        finally
        {
            ParentPage?.CloseNode<PreAdNode>(false);
        }
    }
}
