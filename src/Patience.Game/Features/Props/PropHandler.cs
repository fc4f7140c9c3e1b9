using Patience.Game.Engine.Control;
using Patience.Game.Engine.Handlers;
using Patience.Game.Features.Levels;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;

namespace Patience.Game.Features.Props;

/// <summary>
/// Spends and grants props by type: the hint, undo and magic wand of the prop bar, diamonds for draws and
/// purchases, and every kind of reward. It keeps no state: the counts live in the prop records.
/// </summary>
public static class PropHandler
{
    /// <summary>The source reported when a use names none.</summary>
    public const string NoSource = "none";

    static readonly Dictionary<PropType, string> EventNames = new()
    {
        [PropType.Hint] = "hint",
        [PropType.Undo] = "undo",
        [PropType.Diamond] = "diamond",
    };

    static PropDataManager Props => PropDataManager.Instance ?? PropDataManager.Create();

    /// <summary>Whether the prop can act on the table now.</summary>
    public static bool IsCanUse(PropType type)
    {
        var manager = ChessManager.Instance;
        return type switch
        {
            PropType.Hint => manager is null || !manager.IsAutoFilling,
            PropType.Undo => manager is not null && manager.Chess.UndoData.IsEnable(),
            PropType.MagicWand => true,
            _ => false,
        };
    }

    /// <summary>The ordinary use of a hint, undo or magic wand from the prop bar.</summary>
    public static void UseProp(PropType type, string? source = null) => UsePropWithLimit(type, source);

    /// <summary>Spends one and performs it when any is left, else opens the shortage offer.</summary>
    public static void UsePropWithLimit(PropType type, string? source = null)
    {
        if (!IsCanUse(type))
            return;
        if (!Props.IsCanUse(type))
        {
            ProcessPropNotEnough(type);
            return;
        }
        // The wand spends itself once it has found a card to turn up.
        if (type != PropType.MagicWand)
            Props.Use(type, 1);
        UsePropSuccess(type, source);
    }

    /// <summary>Performs a prop without spending one (a prop granted by a buff).</summary>
    public static void UsePropWithoutCost(PropType type, string? source = null)
    {
        if (!IsCanUse(type))
            return;
        SendUseEvent(type, source);
        UsePropDirect(type);
        Messager.Dispatch(MessageCmd.PropUseSuccess, type);
    }

    /// <summary>Spends <paramref name="cost"/> of a countable prop without performing anything; false with too few.</summary>
    public static bool UsePropWithCost(PropType type, int cost, string? source = null)
    {
        if (cost < 0 || Props.GetPropCount(type) < cost)
            return false;
        Props.Use(type, cost);
        SendUseEvent(type, source);
        Messager.Dispatch(MessageCmd.PropUpdate, new PropUpdateInfo(true, type, "", source ?? NoSource));
        Messager.Dispatch(MessageCmd.PropUseSuccess, type);
        return true;
    }

    /// <summary>Grants the standard amount of the prop (what one rewarded video pays).</summary>
    public static void AddReward(PropType type, string source) => AddReward(type, Props.GetPropRewardCount(type), source);

    /// <summary>Grants <paramref name="amount"/> of a prop, or the card back or deck with that id.</summary>
    public static void AddReward(PropType type, int amount, string source)
    {
        if (amount < 0 && type is not (PropType.CardBack or PropType.Deck))
        {
            // A count never goes below zero by a grant; a table or caller with a negative amount is at fault.
            D.Error("[PropHandler] Refused a grant of {0} {1} from {2}", amount, type, source);
            return;
        }
        switch (type)
        {
            case PropType.Exp:
                LevelDataManager.Instance?.AddExperience(amount);
                return;
            case PropType.CardBack:
                FeatureHooks.CardBackGranted?.Invoke(amount);
                return;
            case PropType.MagicWand:
                GeneralData.Data.MagicWandTotalCount += amount;
                Messager.Dispatch(MessageCmd.OnRefreshMagicWand);
                Messager.Dispatch(MessageCmd.PropUpdate, new PropUpdateInfo(false, type, source, ""));
                SendPropGet("wand", source, amount, GeneralData.Data.MagicWandTotalCount);
                return;
            case PropType.Deck:
                FeatureHooks.DeckGranted?.Invoke(amount);
                Messager.Dispatch(MessageCmd.PropUpdate, new PropUpdateInfo(false, type, source, ""));
                return;
        }
        Props.AddProp(type, amount);
        Messager.Dispatch(MessageCmd.PropUpdate, new PropUpdateInfo(false, type, source, ""));
        if (EventNames.TryGetValue(type, out var name))
            SendPropGet(name, source, amount, Props.GetPropCount(type));
    }

    /// <summary>Re-announces a change made elsewhere (the wand handler after a wand use).</summary>
    public static void UpdateInfo(PropUpdateInfo info)
    {
        if (info.Type == PropType.MagicWand)
            Messager.Dispatch(MessageCmd.OnRefreshMagicWand);
        Messager.Dispatch(MessageCmd.PropUpdate, info);
    }

    /// <summary>Reports a diamond change with the balance after it; a zero change reports nothing.</summary>
    public static void SendDiamondSummary(int count, string position)
    {
        if (count != 0)
            AnalyzeMgr.SendDiamond(count, ClampToInt(Props.GetPropCount(PropType.Diamond)), new DiamondSummary.PositionEnum(position));
    }

    /// <summary>Performs the prop on the table: the hint, the undo or the wand.</summary>
    public static void UsePropDirect(PropType type)
    {
        switch (type)
        {
            case PropType.Hint:
                ChessHandler.DoClickTip();
                break;
            case PropType.Undo:
                ChessHandler.DoClickUndo();
                break;
            case PropType.MagicWand:
                MagicWandHandler.UsingMagicWand("", null);
                break;
        }
    }

    /// <summary>Reports the use, performs the prop and announces the spend and the use.</summary>
    /// <remarks>
    /// The wand announces itself once it has turned a card up (and not at all when it found none), so that the
    /// tasks count one press once.
    /// </remarks>
    public static void UsePropSuccess(PropType type, string? source)
    {
        SendUseEvent(type, source);
        UsePropDirect(type);
        if (type == PropType.MagicWand)
            return;
        Messager.Dispatch(MessageCmd.PropUpdate, new PropUpdateInfo(true, type, "", source ?? NoSource));
        Messager.Dispatch(MessageCmd.PropUseSuccess, type);
    }

    /// <summary>The prop-use event with the count left; the wand reports its own use once it has acted.</summary>
    public static void SendUseEvent(PropType type, string? source)
    {
        if (EventNames.TryGetValue(type, out var name))
            AnalyzeMgr.SendPropUse(new PropUse.PropNameEnum(name), ClampToInt(Props.GetPropCount(type)), new PropUse.SourceEnum(source ?? NoSource));
    }

    /// <summary>The prop-gain event.</summary>
    public static void SendPropGet(string name, string source, int amount, long left) =>
        AnalyzeMgr.SendPropGet(new PropGet.PropNameEnum(name), new PropGet.SourceEnum(source), amount, ClampToInt(left));

    /// <summary>None left: the shortage offer for the prop.</summary>
    public static void ProcessPropNotEnough(PropType type) => FeatureHooks.PropNotEnough?.Invoke(type);

    static int ClampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
