using Patience.Game.Features.Props;
using Patience.Game.Features.Theme;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Ads;
using Patience.Toolkit.Drawing;

namespace Patience.Game.Features.Deck;

/// <summary>
/// The rules between the deck screens and the collection: the lists the screens show, draws and whole decks
/// paid in diamonds, granting and applying decks, free diamonds for a video, and the sprites of deck art.
/// It keeps no state.
/// </summary>
public static class DeckPacketHandler
{
    /// <summary>The video position of the free diamonds.</summary>
    public const string FreeDiamondPosition = "free_diamond";

    /// <summary>The gain source of a duplicate card's refund.</summary>
    public const string DuplicateSource = "duplicate_card";

    /// <summary>The message shown when no video is ready.</summary>
    public const string NoVideoKey = "264";

    /// <summary>The price shown for a deck that has no row: nobody can pay it.</summary>
    public const int NoPrice = int.MaxValue;

    private const int TenDraws = 10;

    private static DeckPacketDataMgr? Data => DeckPacketDataMgr.Instance;

    /// <summary>
    /// The groups that have decks, by ascending id, each with its decks that have art by ascending id; with
    /// <paramref name="isExceptOwner"/> complete decks are left out of the lists but still counted.
    /// </summary>
    public static List<UIDeckPacketGroup> GetDeckPackets(bool isExceptOwner)
    {
        var groups = new List<UIDeckPacketGroup>();
        if (Data is not { } data)
            return groups;
        foreach (var (groupId, decks) in data.PacketsInGroup.Where(g => g.Value.Count > 0).OrderBy(g => g.Key))
            groups.Add(MakeGroup(groupId, decks, isExceptOwner));
        return groups;
    }

    /// <summary>Sorts each group's decks by ascending price (equal prices by id).</summary>
    public static void SortDeckPacketByCost(List<UIDeckPacketGroup> groups)
    {
        foreach (var group in groups)
        {
            var sorted = group.DeckPackets.OrderBy(d => d.Cost).ThenBy(d => d.Id).ToList();
            group.DeckPackets.Clear();
            group.DeckPackets.AddRange(sorted);
        }
    }

    /// <summary>The groups with a complete deck, each holding only its complete decks.</summary>
    public static List<UIDeckPacketGroup> GetOwnedDecks()
    {
        var groups = GetDeckPackets(false);
        for (var i = groups.Count - 1; i >= 0; i--)
        {
            if (groups[i].Current == 0)
                groups.RemoveAt(i);
            else
                groups[i].DeckPackets.RemoveAll(d => d.Current != DeckPacketDefine.DeckCardCount);
        }
        return groups;
    }

    /// <summary>A deck's name, rarity and whether it is in use.</summary>
    public static UIDeck GetDeck(int id)
    {
        var row = ConfDeckPacket.Get(id);
        return new UIDeck(id, row is null ? "" : LocaleManager.Translate(row.Name), row?.LevelId ?? 0, IsDeckInUsing(id));
    }

    /// <summary>Whether the deck is the stored deck in use and the table still shows its face and back.</summary>
    public static bool IsDeckInUsing(int id) =>
        Data?.IsDeckInUsing(id) == true && ConfDeckPacket.Get(id) is { } row
        && ThemeDataManager.CardFaceId == row.FaceId && ThemeDataManager.CardBackgroundId == row.BackId;

    /// <summary>
    /// The translated name of the deck the table shows: the deck in use while its face and back are on the
    /// table, else the first deck with both the face and the back on show, else the first with the face; empty
    /// when no deck matches.
    /// </summary>
    public static string CurrentDeckName()
    {
        var face = ThemeDataManager.CardFaceId;
        var back = ThemeDataManager.CardBackgroundId;
        var rows = ConfDeckPacket.Data?.Values.OrderBy(r => r.ID).ToList() ?? [];
        var row = rows.FirstOrDefault(r => IsDeckInUsing(r.ID))
            ?? rows.FirstOrDefault(r => r.FaceId == face && r.BackId == back)
            ?? rows.FirstOrDefault(r => r.FaceId == face);
        return row is null ? "" : LocaleManager.Translate(row.Name);
    }

    /// <summary>Whether the deck has cards not yet viewed.</summary>
    public static bool HasNewCard(int deckId) => Data?.HasNewCard(deckId) == true;

    /// <summary>Whether that card of the deck is not yet viewed.</summary>
    public static bool IsNewCard(int deckId, char code) => Data?.IsNewCard(deckId, code) == true;

    /// <summary>The deck's price, or <see cref="NoPrice"/> without a row.</summary>
    public static int GetDeckCost(int deckId) => ConfDeckPacket.Get(deckId)?.Cost ?? NoPrice;

    /// <summary>One face of the deck by card code.</summary>
    public static Sprite? GetDeckFace(int deckId, char code)
    {
        if (ConfDeckPacket.Get(deckId) is not { } deck || ConfDeskFace.Get(deck.FaceId) is not { } face)
            return null;
        var index = DeckPacketDefine.IndexOf(code);
        return ConfCardAsset.Get(index) is { } card ? ResManager.GetSpriteFromPool(face.Atlas, card.CardFace, face.IsRemote) : null;
    }

    /// <summary>The small preview of the deck's face set.</summary>
    public static Sprite? GetDeckFacePreview(int deckId) =>
        ConfDeckPacket.Get(deckId) is { } deck && ConfDeskFace.Get(deck.FaceId) is { } face
            ? ResManager.GetSpriteFromPool(face.SmallAtlas, face.SmallName, face.IsRemote)
            : null;

    /// <summary>The deck's card back.</summary>
    public static Sprite? GetDeckBack(int deckId) =>
        ConfDeckPacket.Get(deckId) is { } deck && ConfDeskBack.Get(deck.BackId) is { } back
            ? ResManager.GetSpriteFromPool(back.Atlas, back.Image, back.IsRemote)
            : null;

    /// <summary>The deck's shop banner, built in.</summary>
    public static Sprite? GetDeckIapBg(int deckId) =>
        ConfDeckPacket.Get(deckId) is { } deck ? ResManager.GetSpriteFromPool(deck.Atlas, deck.Sprite, false) : null;

    /// <summary>The group's tab icon, built in.</summary>
    public static Sprite? GetDeckGroupIapIcon(int groupId) =>
        ConfDeckPacketGroup.Get(groupId) is { } group ? ResManager.GetSpriteFromPool(group.Atlas, group.Sprite, false) : null;

    /// <summary>Applies the deck: its face, then its back (each announced when it changed), then stores it as in use.</summary>
    public static void UsingDeck(int id)
    {
        if (ConfDeckPacket.Get(id) is not { } row)
            return;
        ThemeHandler.SetCardFace(row.FaceId);
        ThemeHandler.SetCardBackground(row.BackId);
        Data?.SetDeckUsingId(id);
    }

    /// <summary>One paid draw in the group.</summary>
    public static DeckLotteryResult Lottery(out DeckPacketLotteryResult? result, int groupId) => Draw(out result, groupId, 1, "open1_{0}");

    /// <summary>Ten paid draws in the group.</summary>
    public static DeckLotteryResult LotteryTenTimes(out DeckPacketLotteryResult? result, int groupId) => Draw(out result, groupId, TenDraws, "open10_{0}");

    /// <summary>Buys a whole deck: nothing charged for a complete one or with too few diamonds.</summary>
    public static BuyDeckResult BuyDeck(int deckId)
    {
        if (Data is not { } data || ConfDeckPacket.Get(deckId) is not { } row)
            return BuyDeckResult.DiamondNotEnough;
        if (data.IsDeckCollected(deckId))
            return BuyDeckResult.AlreadyOwn;
        var label = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"deck_{deckId}");
        if (!PropHandler.UsePropWithCost(PropType.Diamond, row.Cost, label))
            return BuyDeckResult.DiamondNotEnough;
        data.AddDeckPacketWithNewCardInfo(deckId);
        GiveTheme(row);
        PropHandler.SendDiamondSummary(-row.Cost, label);
        return BuyDeckResult.Success;
    }

    /// <summary>Completes a granted deck with new-card marks and owns its face and back.</summary>
    public static void AddDeckPacket(int deckId)
    {
        DeckPacketDataMgr.Instance?.AddDeckPacketWithNewCardInfo(deckId);
        if (ConfDeckPacket.Get(deckId) is { } row)
            GiveTheme(row);
    }

    /// <summary>Completes a deck without marks (the classic and starter decks, repairs) and owns its face and back.</summary>
    public static void AddDeckPacketMutely(int deckId)
    {
        DeckPacketDataMgr.Instance?.AddDeckPacketWithoutNewCardInfo(deckId);
        if (ConfDeckPacket.Get(deckId) is { } row)
            GiveTheme(row);
    }

    /// <summary>The level-up hook: gives the starter deck when decks unlock now.</summary>
    public static void UpdateForLevel(bool isUnlocked)
    {
        if (Data?.UpdateForLevel(isUnlocked) == true)
            AddDeckPacketMutely(1);
    }

    /// <summary>Free diamonds for a rewarded video; the callback hears true once they are granted, false when no video is ready.</summary>
    public static void AddDiamondFromVideo(Action<bool>? callback)
    {
        GeneralData.Data.HasPlayVideo = true;
        if (AdMgr.Inst is not { } ads)
        {
            NoVideo(callback);
            return;
        }
        ads.ShowCustomReward(FreeDiamondPosition, shown =>
        {
            if (shown == AdShowType.NotReady)
                NoVideo(callback);
            else if (shown == AdShowType.Complete)
            {
                PropHandler.AddReward(PropType.Diamond, (PropDataManager.Instance ?? PropDataManager.Create()).GetPropRewardCount(PropType.Diamond), FreeDiamondPosition);
                callback?.Invoke(true);
            }
        });
    }

    private static void NoVideo(Action<bool>? callback)
    {
        MainPage.Instance?.ShowMessage(LocaleManager.Translate(NoVideoKey), null, null, true);
        callback?.Invoke(false);
    }

    // The deck check comes before the payment: with no deck to draw from, nothing is charged.
    private static DeckLotteryResult Draw(out DeckPacketLotteryResult? result, int groupId, int times, string labelFormat)
    {
        result = null;
        if (Data is not { } data || !data.CanDraw())
            return DeckLotteryResult.None;
        var price = DeckPacketDataMgr.LotteryCost(times);
        var label = string.Format(System.Globalization.CultureInfo.InvariantCulture, labelFormat, groupId);
        if (!PropHandler.UsePropWithCost(PropType.Diamond, price, label))
            return DeckLotteryResult.DiamondNotEnough;
        result = data.Lottery(times, groupId)!;
        PropHandler.SendDiamondSummary(-price, label);
        foreach (var item in result.Results.Where(i => !i.IsDuplicate && data.IsDeckCollected(i.DeckId)))
        {
            if (ConfDeckPacket.Get(item.DeckId) is { } row)
                GiveTheme(row);
        }
        if (result.Diamond > 0)
            PropHandler.AddReward(PropType.Diamond, result.Diamond, DuplicateSource);
        Messager.Dispatch(MessageCmd.OnDeckLotterySuccess, result);
        PropHandler.SendDiamondSummary(result.Diamond, DuplicateSource);
        return DeckLotteryResult.Success;
    }

    private static void GiveTheme(ConfDeckPacket row)
    {
        ThemeDataManager.AddOtherSourceCardFace(row.FaceId);
        ThemeDataManager.AddOtherSourceCardBackground(row.BackId);
    }

    private static UIDeckPacketGroup MakeGroup(int groupId, List<DeckPacket> decks, bool isExceptOwner)
    {
        var row = ConfDeckPacketGroup.Get(groupId);
        var group = new UIDeckPacketGroup
        {
            Id = groupId,
            Name = row is null ? "" : LocaleManager.Translate(row.Desc),
            IapName = row is null ? "" : LocaleManager.Translate(row.IapDesc),
            Total = decks.Count,
        };
        foreach (var deck in decks.Where(d => d.HasRes).OrderBy(d => d.Id))
        {
            if (deck.IsComplete)
                group.Current++;
            group.CollectedCards += deck.Cards.Count;
            if (isExceptOwner && deck.IsComplete)
                continue;
            var deckRow = ConfDeckPacket.Get(deck.Id);
            group.DeckPackets.Add(new UIDeckPacket(deck.Id, deckRow?.LevelId ?? 0, DeckPacketDefine.DeckCardCount, deckRow?.Cost ?? NoPrice, deck.Cards.Count));
        }
        return group;
    }
}
