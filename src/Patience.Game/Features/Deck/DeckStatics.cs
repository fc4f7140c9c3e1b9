using Patience.Game.Features.Common;
using Patience.Game.Features.Theme;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Features.Deck;

/// <summary>Joins the deck collection and the table themes to the data-layer hub and to the shared rules' hooks.</summary>
public static class DeckStatics
{
    /// <summary>Adds the collection's creation, unlock, repairs and pre-save step, and sets the deck and card-back grants.</summary>
    public static void Register()
    {
        DataLayerHooks.Create.Add(() => DeckPacketDataMgr.Create());
        DataLayerHooks.Init.Add((_, _) =>
        {
            DeckPacketDataMgr.Instance?.InitUnlock(CommonHandler.IsConditionFunctionMet(ConditionFunction.Deck));
            InitDeckPacket();
        });
        DataLayerHooks.CheckDirtyData.Add(CheckThemeDirty);
        DataLayerHooks.CheckDirtyData.Add(ProcessDeckGuideDirtyData);
        DataLayerHooks.SaveData.Add(() => DeckPacketDataMgr.Instance?.SaveData());
        FeatureHooks.DeckShopLevelUp = DeckPacketHandler.UpdateForLevel;
        FeatureHooks.DeckGranted = DeckPacketHandler.AddDeckPacket;
        FeatureHooks.CardBackGranted = OnCardBackGranted;
    }

    /// <summary>Forgets the collection and the theme red dot.</summary>
    public static void Reset()
    {
        DeckPacketDataMgr.Reset();
        ThemeDataManager.Reset();
    }

    /// <summary>Completes the decks whose face the player owns from an event, and owns their backs too.</summary>
    public static void InitDeckPacket()
    {
        if (DeckPacketDataMgr.Instance is not { } data || ConfDeskFace.Data is not { } faces)
            return;
        var owned = faces.Values.Where(f => f.FromActId > 0 && ThemeDataManager.HasOtherSourceCardFace(f.ID)).Select(f => f.ID).ToList();
        foreach (var deck in ConfDeckPacket.Data?.Values ?? [])
        {
            if (owned.Contains(deck.FaceId))
                ThemeDataManager.AddOtherSourceCardBackground(deck.BackId);
        }
        data.FilterDeckPackets(owned);
    }

    /// <summary>Once per save: gives the classic deck, and puts it in use when no deck of the table is.</summary>
    public static void CheckThemeDirty()
    {
        if (ThemeData.Data.DataVersion != 0 || ConfDeckPacket.Data is not { } decks)
            return;
        DeckPacketHandler.AddDeckPacketMutely(0);
        if (!decks.ContainsKey(DeckPacketData.Data.UsingDeckId))
            DeckPacketHandler.UsingDeck(0);
        ThemeData.Data.DataVersion = 1;
    }

    /// <summary>A guide that is due implies the starter deck: give it when a save lacks it.</summary>
    public static void ProcessDeckGuideDirtyData()
    {
        if (DeckPacketData.Data.NeedGuide && DeckPacketDataMgr.Instance?.IsDeckCollected(1) == false)
            DeckPacketHandler.AddDeckPacketMutely(1);
    }

    private static void OnCardBackGranted(int id)
    {
        ThemeDataManager.AddOtherSourceCardBackground(id);
        ThemeDataManager.SetNotification(true);
    }
}
