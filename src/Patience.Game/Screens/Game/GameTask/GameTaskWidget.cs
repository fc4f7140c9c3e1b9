/*
 * Runs the home page's tasks button from creation to removal. Create builds it hidden, Apply shows
 * it and subscribes to clicks and task messages once tasks are unlocked, and DisApply undoes all
 * of that. Refresh redraws the caption and glow from GameTaskDataManager, both on Apply and on
 * each subscribed message.
 */
using System.Globalization;
using Patience.Game.Features.Tasks;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Home.Events;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Game.GameTask;

/// <summary>The home page's tasks button: "finished/total", or a glowing "Reward ready!" when a box can be opened.</summary>
public sealed class GameTaskWidget : Component, IHomeWidget
{
    /// <summary>
    /// Collects the message subscriptions so that DisApply can drop them together.
    /// </summary>
    private readonly BusListeners _listeners = new();
    /// <summary>The text when a box can be opened.</summary>
    public const string ReadyKey = "713";

    /// <summary>
    /// Set by Create, and needed by Apply and DisApply, so the component must not be added to an
    /// object on its own.
    /// </summary>
    EventMedallion _medallion = null!;

    /// <summary>The button.</summary>
    public EventMedallion Medallion => _medallion;

    /// <summary>A new widget with its button.</summary>
    public static GameTaskWidget Create()
    {
        var medallion = EventMedallion.Create("GameTaskWidget", EventArt.BoxAtlas, "BoxSilverSmallClosed");
        var widget = medallion.Owner.AddComponent<GameTaskWidget>();
        widget._medallion = medallion;
        // Hidden until Apply finds the tasks unlocked.
        medallion.Owner.SetActive(false);
        return widget;
    }

    /// <inheritdoc />
    public void Apply()
    {
        // Clearing first makes repeated calls harmless: without it a second Apply would attach
        // OnClick twice and one tap would run it twice. It also leaves the button hidden when the
        // check below returns.
        DisApply();
        // Missing stored data counts as locked.
        if (!(TaskStoreData.Data?.IsUnlock ?? false))
            return;
        Owner.SetActive(true);
        // Draws the current state at once, since the messages below only report later changes.
        Refresh();
        _medallion.Button.Clicked += OnClick;
        _listeners.Add(MessageCmd.CrossDayRefreshTask, Refresh);
        _listeners.Add(MessageCmd.OnTaskExpChange, Refresh);
        _listeners.Add(MessageCmd.OnTaskBoxStateChange, Refresh);
    }

    /// <inheritdoc />
    public void DisApply()
    {
        _medallion.SetAttention(false);
        Owner.SetActive(false);
        // Removing a handler that is not attached does nothing, so this also works before the
        // first Apply.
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

    /// <summary>
    /// Without a task manager the caption and glow stay as they were. A box ready to open takes
    /// precedence over the count; otherwise 2 finished tasks of 5 read "2/5".
    /// </summary>
    void Refresh()
    {
        if (GameTaskDataManager.Instance is not { } tasks)
            return;
        var ready = tasks.HasUnlockBox();
        _medallion.SetAttention(ready);
        var (finished, total) = tasks.GetFixTaskProcess();
        _medallion.Caption.Value = ready
            ? LocaleManager.Translate(ReadyKey)
            : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", finished, total);
    }

    /// <summary>
    /// Reports the click before starting the task flow, and hands Refresh along with the source.
    /// </summary>
    void OnClick()
    {
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameTaskBtn, BtnClick.SourceEnum.SourceHomepageScr);
        GameTaskUILogic.Run(new GameTaskUILogicArg("homepage_scr", Refresh));
    }
}
