using Patience.Game.Features.Common;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Store;
using Patience.Game.Screens.Home.Events;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Home.RoyalBuff;

/// <summary>
/// The home page's royal-buff button: the gift box of today's level with the time left in the day, grey and
/// marked off while switched off; it opens the information, which it closes when the day rolls over.
/// </summary>
public sealed class RoyalBuffWidget : Component, IHomeWidget
{
    private readonly BusListeners _listeners = new();

    /// <summary>The caption while the bonus is switched off.</summary>
    public const string OffKey = "646";

    EventMedallion _medallion = null!;
    CustomTimer _leftTime = null!;

    /// <summary>The button.</summary>
    public EventMedallion Medallion => _medallion;

    /// <summary>A new button.</summary>
    public static RoyalBuffWidget Create()
    {
        var medallion = EventMedallion.Create("RoyalBuffWidget", EventArt.RoyalAtlas, "royal_gift_0");
        var widget = medallion.Owner.AddComponent<RoyalBuffWidget>();
        widget._medallion = medallion;
        widget._leftTime = CustomTimer.Attach(medallion.Caption);
        medallion.Owner.SetActive(false);
        return widget;
    }

    /// <inheritdoc />
    public void Apply()
    {
        DisApply();
        if (!CommonHandler.IsRoyalBuffActive())
            return;
        Owner.SetActive(true);
        Refresh();
        _medallion.Button.Clicked += OnClick;
        _listeners.Add<bool>(MessageCmd.OnRoyalBuffSwitch, OnSwitch);
        _listeners.Add(MessageCmd.OnRoyalBuffReset, OnRoyalBuffReset);
    }

    /// <inheritdoc />
    public void DisApply()
    {
        _medallion.SetAttention(false);
        Owner.SetActive(false);
        _medallion.Button.Clicked -= OnClick;
        _listeners.RemoveAll();
        _leftTime.Pause();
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

    void OnSwitch(bool isOn) => Refresh();

    // A new day: the information shows yesterday's level, so it goes, and the button shows today's.
    void OnRoyalBuffReset()
    {
        MainPage.Instance?.CloseNode<RoyalBuffInfoNode>(false);
        Refresh();
    }

    void Refresh()
    {
        var manager = RoyalBuffDataManager.Instance;
        var level = manager?.GetCurrentBufferLevel() ?? 0;
        EventArt.SetSprite(_medallion.Picture, EventArt.RoyalAtlas, $"royal_gift_{level}");
        var on = manager?.IsOn ?? true;
        _medallion.Picture.Material = on ? null : RoyalBuffProgressItem.Grey;
        // The bonus sparkles while it is on.
        _medallion.SetAttention(on);
        if (on)
        {
            _leftTime.CountTo(StoreEnvironment.Now.AddSeconds(RoyalBuffDataManager.GetLeftTime()));
            return;
        }
        _leftTime.Pause();
        _medallion.Caption.Value = LocaleManager.Translate(OffKey);
    }

    void OnClick()
    {
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameRoyalgiftBtn, BtnClick.SourceEnum.SourceHomepageScr);
        RoyalBuffInfoUILogic.Run("homepage_scr");
    }
}
