using System.Collections;
using System.Globalization;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Toolkit.Tasks;

namespace Patience.Game.Services.Ads;

/// <summary>
/// The logic of the promotion card: it tells its listener when it opens, counts down one step a second, and
/// can be closed once the count reaches 0; its play button may be pressed any number of times. The card's
/// node draws this state.
/// </summary>
public sealed class SelfRewardAdCard
{
    private const double StepSeconds = 1.0;

    private Routine? _countdown;

    /// <summary>Raised when the state changed (opened, a step of the countdown, closed).</summary>
    public event Action? Changed;

    /// <summary>The argument of the open card.</summary>
    public SelfRewardAdNodeArg? Arg { get; private set; }

    /// <summary>Whether the card is open.</summary>
    public bool IsOpen => Arg is not null;

    /// <summary>The whole seconds left before the close button shows.</summary>
    public int Remaining { get; private set; }

    /// <summary>Whether the close button shows.</summary>
    public bool CanClose => IsOpen && Remaining == 0;

    /// <summary>Opens the card; false when one is already open or there is no loop to count in.</summary>
    public bool Open(SelfRewardAdNodeArg arg)
    {
        ArgumentNullException.ThrowIfNull(arg);
        if (IsOpen)
            return false;
        if (ServiceHost.World is not { } world)
        {
            D.Error("[SelfRewardAdCard] No frame loop to count in");
            return false;
        }
        Arg = arg;
        Remaining = Math.Max(0, arg.CountDownTime);
        arg.AdListener.OnShow();
        _countdown = world.Tasks.Start(CountDown());
        Changed?.Invoke();
        return true;
    }

    /// <summary>The play button: opens the promoted address; the card stays open.</summary>
    public void Play() => Arg?.AdListener.OnClick();

    /// <summary>The close button: closes the card and completes the request; false before the countdown ends.</summary>
    public bool Close()
    {
        if (!CanClose || Arg is not { } arg)
            return false;
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameCloseBtn, BtnClick.SourceEnum.SourceFakeAdScr,
            new ButtonClickInfoExtra(new BtnClick.InfoEnum(arg.Id.ToString(CultureInfo.InvariantCulture)), null));
        Arg = null;
        _countdown?.Stop();
        _countdown = null;
        Changed?.Invoke();
        arg.AdListener.OnClose();
        return true;
    }

    private IEnumerator CountDown()
    {
        while (Remaining > 0)
        {
            yield return Wait.Seconds(StepSeconds);
            Remaining--;
            Changed?.Invoke();
        }
    }
}
