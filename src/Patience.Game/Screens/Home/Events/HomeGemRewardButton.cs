using Patience.Game.Features.Gem;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Store;
using Patience.Game.Screens.Home.Navigation;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Timing;

namespace Patience.Game.Screens.Home.Events;

/// <summary>
/// The home page's gem-event button: the week's gem, the progress to the next reward and the time left; it glows
/// with "Claim!" while a reward waits, and opens the reward ladder.
/// </summary>
public sealed class HomeGemRewardButton : Component, IHomeWidget
{
    /// <summary>The text while a reward waits.</summary>
    public const string OpenTipKey = "678";

    EventMedallion _medallion = null!;
    bool _applied;
    string _shown = "";

    /// <summary>The button.</summary>
    public EventMedallion Medallion => _medallion;

    static GemDataManager? Gems => GemDataManager.Instance;

    /// <summary>A new button.</summary>
    public static HomeGemRewardButton Create()
    {
        var medallion = EventMedallion.Create("HomeGemRewardButton", EventArt.GemAtlas, "gem_club");
        medallion.Progress.Owner.SetActive(true);
        var button = medallion.Owner.AddComponent<HomeGemRewardButton>();
        button._medallion = medallion;
        medallion.Owner.SetActive(false);
        return button;
    }

    /// <inheritdoc />
    public void Apply()
    {
        DisApply();
        _applied = true;
        Messager.Add<int>(MessageCmd.StartRewardGemActivity, OnActivity);
        Messager.Add<int>(MessageCmd.EndRewardGemActivity, OnActivity);
        Messager.Add<bool>(MessageCmd.GemRewardStateChange, OnRewardInfoChange);
        _medallion.Button.Clicked += OnClick;
        Init();
    }

    /// <inheritdoc />
    public void DisApply()
    {
        _applied = false;
        Owner.SetActive(false);
        Messager.Remove<int>(MessageCmd.StartRewardGemActivity, OnActivity);
        Messager.Remove<int>(MessageCmd.EndRewardGemActivity, OnActivity);
        Messager.Remove<bool>(MessageCmd.GemRewardStateChange, OnRewardInfoChange);
        _medallion.Button.Clicked -= OnClick;
    }

    /// <inheritdoc />
    public void OnOrientationChanged(bool isLand)
    {
    }

    /// <inheritdoc />
    public void OnAfterOrientChanged(bool isLandscape)
    {
    }

    /// <inheritdoc />
    public void OnRtlChanged(bool isRtl, bool isLand)
    {
    }

    /// <inheritdoc />
    protected override void OnUpdate(FrameTime time)
    {
        if (_applied && Owner.ActiveSelf && !_medallion.Ring.ActiveSelf)
            ShowTimer();
    }

    void Init()
    {
        var open = Gems?.IsOpen() ?? false;
        Owner.SetActive(open);
        if (!open)
            return;
        if (Gems!.EventRow is { } row)
            EventArt.SetSprite(_medallion.Picture, row.Atlas, row.BtnName);
        var (have, need) = Gems.GetRewardProgress();
        _medallion.Progress.SetWithoutNotify((have, need) == (-1, -1) ? 1 : need > 0 ? (float)have / need : 0);
        OnRewardInfoChange(Gems.HasReward());
    }

    void OnActivity(int id)
    {
        _ = id;
        if (_applied)
            Init();
    }

    void OnRewardInfoChange(bool hasReward)
    {
        _medallion.Ring.SetActive(hasReward);
        if (hasReward)
            _medallion.Caption.Value = LocaleManager.Translate(OpenTipKey);
        else
            ShowTimer();
    }

    void ShowTimer()
    {
        if (Gems is not { } gems)
            return;
        var text = EventArt.Countdown(gems.GemExpiredTime - StoreEnvironment.Now);
        if (text == _shown && _medallion.Caption.Value == text)
            return;
        _shown = text;
        _medallion.Caption.Value = text;
    }

    void OnClick()
    {
        _medallion.Ring.SetActive(false);
        MainPage.Instance?.OpenNode<GemRewardNode>(OpenPolicy.Default);
    }
}
