using Patience.Game.Features.Common;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Home.Events;
using Patience.Game.Screens.Home.Navigation;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Home.RoyalBuff;

/// <summary>The home page's royal-buff button: the gift box of today's level, grey while switched off; it opens the information.</summary>
public sealed class RoyalBuffWidget : Component, IHomeWidget
{
    private readonly BusListeners _listeners = new();
    EventMedallion _medallion = null!;

    /// <summary>The button.</summary>
    public EventMedallion Medallion => _medallion;

    /// <summary>A new button.</summary>
    public static RoyalBuffWidget Create()
    {
        var medallion = EventMedallion.Create("RoyalBuffWidget", EventArt.RoyalAtlas, "royal_gift_0");
        var widget = medallion.Owner.AddComponent<RoyalBuffWidget>();
        widget._medallion = medallion;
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
        _listeners.Add(MessageCmd.OnRoyalBuffReset, Refresh);
    }

    /// <inheritdoc />
    public void DisApply()
    {
        Owner.SetActive(false);
        _medallion.Button.Clicked -= OnClick;
        _listeners.RemoveAll();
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

    void Refresh()
    {
        var manager = RoyalBuffDataManager.Instance;
        var level = manager?.GetCurrentBufferLevel() ?? 0;
        EventArt.SetSprite(_medallion.Picture, EventArt.RoyalAtlas, $"royal_gift_{level}");
        var on = manager?.IsOn ?? true;
        _medallion.Picture.Material = on ? null : RoyalBuffProgressItem.Grey;
        _medallion.Caption.Value = on ? LocaleManager.TranslateFormat("808", level) : LocaleManager.Translate("royal_buff_off");
    }

    void OnClick() => RoyalBuffInfoUILogic.Run("homepage_scr");
}
