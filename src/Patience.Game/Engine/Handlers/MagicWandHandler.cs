using Patience.Game.Engine.Control;
using Patience.Game.Features.Buff;
using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;

namespace Patience.Game.Engine.Handlers;

/// <summary>The magic-wand prop: check, spend, earn by a rewarded video, play and report. No state of its own.</summary>
public static class MagicWandHandler
{
    /// <summary>Two wands are granted for a watched video.</summary>
    public const int VideoReward = 2;

    /// <summary>The tip text when no card can be turned up.</summary>
    public const string NoCardTipKey = "120";

    /// <summary>The message when no video can be shown.</summary>
    public const string NoVideoMessageKey = "264";

    /// <summary>
    /// The wand button or widget: with a move and a wand owned, spends one and plays; with a move and none
    /// owned, offers a video at <paramref name="position"/> (nothing with an empty position); with no move, a tip.
    /// </summary>
    public static void UsingMagicWand(string position, Action? callback)
    {
        if (ChessManager.Instance is not { } m)
            return;
        if (!m.CheckMagicWand())
        {
            UsingMagicWandFail();
            callback?.Invoke();
            return;
        }
        if (ConsumeMagicWand(1))
        {
            UsingMagicWand();
            callback?.Invoke();
            return;
        }
        if (string.IsNullOrEmpty(position))
            return;
        m.Features.ShowRewardedVideo(position, outcome =>
        {
            switch (outcome)
            {
                case RewardOutcome.NotReady:
                    m.Features.ShowMessage(NoVideoMessageKey);
                    break;
                case RewardOutcome.Complete:
                    m.Features.AddReward(PropType.MagicWand, VideoReward);
                    if (ConsumeMagicWand(1))
                        UsingMagicWand();
                    callback?.Invoke();
                    break;
            }
        });
    }

    /// <summary>Plays the wand: as many cards as a wand buff says, else the default one or two.</summary>
    public static void UsingMagicWand()
    {
        if (ChessManager.Instance is not { } m)
            return;
        var buff = BuffDataMgr.GetBuff(BuffTarget.MagicWand);
        if (m.PlayMagicWand(buff?.IntDesc) > 0)
            MagicWandUsed();
    }

    /// <summary>Spends wands: false when fewer are owned, else counted for the game and taken from the owned ones.</summary>
    public static bool ConsumeMagicWand(int cost)
    {
        if (ChessManager.Instance is not { } m || GeneralData.Data is not { } general || general.MagicWandTotalCount < cost)
            return false;
        m.Record.MagicWandUseCount += cost;
        general.MagicWandTotalCount -= cost;
        return true;
    }

    /// <summary>No card to turn up: the tip text.</summary>
    public static void UsingMagicWandFail() => ChessManager.Instance?.Features.ShowTipBar(NoCardTipKey);

    /// <summary>One wand use, announced once: the game tasks count it from here only.</summary>
    public static void MagicWandUsed()
    {
        ChessManager.Instance?.Features.OnPropUsed(PropType.MagicWand);
        Messager.Dispatch(MessageCmd.OnRefreshTopScore);
        Messager.Dispatch(MessageCmd.OnRefreshTopMove);
        Messager.Dispatch(MessageCmd.PropUseSuccess, PropType.MagicWand);
        AnalyzeMgr.SendPropUse(PropUse.PropNameEnum.PropNameWand, GeneralData.Data?.MagicWandTotalCount ?? 0);
    }
}
