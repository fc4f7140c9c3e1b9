using System.Text;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Bundles;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Features.Deck;

/// <summary>
/// The deck collection in memory: which court cards each deck holds, which decks have their art on the
/// device, the cards won since the collection was last closed, and the draw lottery. It loads from and saves
/// into the deck record; the shop rules that charge diamonds sit in <see cref="DeckPacketHandler"/>.
/// </summary>
public sealed class DeckPacketDataMgr
{
    private const int InitialDecks = 7;
    private const int SaveTextCapacity = 23;

    private readonly Dictionary<int, DeckPacket> _deckPackets = new(InitialDecks);
    private readonly Dictionary<int, List<DeckPacket>> _packetsInGroup = [];
    private readonly Dictionary<int, HashSet<char>> _newCardInfos = [];
    private readonly StringBuilder _saveText = new(SaveTextCapacity);
    private readonly Random _random;

    private DeckPacketDataMgr(Random random) => _random = random;

    /// <summary>The single instance, once created.</summary>
    public static DeckPacketDataMgr? Instance { get; private set; }

    /// <summary>Makes the instance over the game's generator and initialises it at once.</summary>
    public static DeckPacketDataMgr Create() => Create(GameRandom.Shared);

    /// <summary>Makes the instance over the given generator and initialises it at once.</summary>
    public static DeckPacketDataMgr Create(Random random)
    {
        Instance = new DeckPacketDataMgr(random);
        Instance.Init();
        return Instance;
    }

    /// <summary>Forgets the instance.</summary>
    public static void Reset() => Instance = null;

    /// <summary>Decks by id, in table order.</summary>
    public IReadOnlyDictionary<int, DeckPacket> DeckPackets => _deckPackets;

    /// <summary>Decks by group id, each list in table order.</summary>
    public IReadOnlyDictionary<int, List<DeckPacket>> PacketsInGroup => _packetsInGroup;

    /// <summary>Per deck, the cards won since the collection screen last closed.</summary>
    public IReadOnlyDictionary<int, HashSet<char>> NewCardInfos => _newCardInfos;

    /// <summary>Whether the deck feature is unlocked.</summary>
    public bool IsUnlock { get; private set; }

    /// <summary>Whether the deck guide must run.</summary>
    public bool NeedGuide => DeckPacketData.Data.NeedGuide;

    /// <summary>Whether the older deck guide was done (the same flag as the first-use diamonds).</summary>
    public bool IsOldGuided => DeckPacketData.Data.HasGuide;

    /// <summary>Whether the first-use diamonds were given.</summary>
    public bool HasSendFreeDiamond => DeckPacketData.Data.HasGuide;

    /// <summary>The deck in use, -1 for none.</summary>
    public int UsingDeckId => DeckPacketData.Data.UsingDeckId;

    /// <summary>Builds from the tables, loads the saved collection and fetches missing art.</summary>
    public void Init()
    {
        BuildFromTables();
        LoadSaved();
        DownloadMissingArt();
    }

    /// <summary>Stores whether the unlock condition is met at start-up; a met one with no guide given asks for it.</summary>
    public void InitUnlock(bool isUnlock)
    {
        IsUnlock = isUnlock;
        if (isUnlock && !DeckPacketData.Data.HasGuide)
            DeckPacketData.Data.NeedGuide = true;
    }

    /// <summary>A level-up: true when the feature unlocks now without the starter deck, which the caller then gives.</summary>
    public bool UpdateForLevel(bool isUnlock)
    {
        if (IsUnlock)
            return false;
        IsUnlock = isUnlock;
        if (!isUnlock || IsDeckCollected(1))
            return false;
        DeckPacketData.Data.NeedGuide = true;
        return true;
    }

    /// <summary>Whether the deck holds the card.</summary>
    public bool IsCardCollected(int deckId, char code) => _deckPackets.TryGetValue(deckId, out var deck) && deck.Cards.Contains(code);

    /// <summary>Whether the deck exists and holds all twelve cards.</summary>
    public bool IsDeckCollected(int deckId) => _deckPackets.TryGetValue(deckId, out var deck) && deck.IsComplete;

    /// <summary>Whether the deck is the stored deck in use.</summary>
    public bool IsDeckInUsing(int deckId) => deckId == UsingDeckId;

    /// <summary>The draw prices, row 1 of the constant table.</summary>
    public static ConfDeckPacketConstant? GetConstConfig() => ConfDeckPacketConstant.Get(1);

    /// <summary>
    /// The price of <paramref name="times"/> draws: the discount applies from ten draws, and the product is
    /// taken in single precision and truncated, so that the price shown and the price charged agree.
    /// </summary>
    public static int LotteryCost(int times)
    {
        if (GetConstConfig() is not { } config)
            return int.MaxValue;
        var discount = times >= 10 ? config.Discount : 1f;
        return (int)(discount * (float)(times * config.CostDiamonds));
    }

    /// <summary>Stores the deck in use.</summary>
    public void SetDeckUsingId(int id) => DeckPacketData.Data.UsingDeckId = id;

    /// <summary>The guide ran.</summary>
    public void SetGuided() => DeckPacketData.Data.NeedGuide = false;

    /// <summary>The first-use diamonds were given.</summary>
    public void FreeDiamondSend() => DeckPacketData.Data.HasGuide = true;

    /// <summary>Completes a deck without marking its cards new.</summary>
    public void AddDeckPacketWithoutNewCardInfo(int id) => Complete(id, markNew: false);

    /// <summary>Completes a deck and marks every card it lacked as new.</summary>
    public void AddDeckPacketWithNewCardInfo(int deckId) => Complete(deckId, markNew: true);

    /// <summary>Drops every new-card mark.</summary>
    public void ClearNewCardInfos()
    {
        foreach (var marks in _newCardInfos.Values)
            marks.Clear();
        Messager.Dispatch(MessageCmd.OnNewCardInfoUpdate);
    }

    /// <summary>Drops the deck's new-card marks once it was shown.</summary>
    public void TryRemoveNewCardInfo(int deckId)
    {
        if (_newCardInfos.TryGetValue(deckId, out var marks))
            marks.Clear();
        Messager.Dispatch(MessageCmd.OnNewCardInfoUpdate);
    }

    /// <summary>Whether the deck has cards not yet viewed.</summary>
    public bool HasNewCard(int deckId) => _newCardInfos.TryGetValue(deckId, out var marks) && marks.Count > 0;

    /// <summary>Whether the card of the deck is not yet viewed.</summary>
    public bool IsNewCard(int deckId, char code) => _newCardInfos.TryGetValue(deckId, out var marks) && marks.Contains(code);

    /// <summary>Completes, silently, every deck whose face is in the list (faces owned from events).</summary>
    public void FilterDeckPackets(List<int> faceIds)
    {
        faceIds.Sort();
        foreach (var deck in _deckPackets.Values)
        {
            if (ConfDeckPacket.Get(deck.Id) is { } row && faceIds.BinarySearch(row.FaceId) >= 0)
                Complete(deck.Id, markNew: false);
        }
    }

    /// <summary>Whether a draw in the group can find a deck: one of the group, or of any group, with its art.</summary>
    public bool CanDraw() => _deckPackets.Values.Any(d => d.HasRes);

    /// <summary>
    /// Draws <paramref name="times"/> cards in the group and adds them to the collection; the caller has paid.
    /// Null when no deck at all has its art (a caller checks <see cref="CanDraw"/> before paying).
    /// </summary>
    public DeckPacketLotteryResult? Lottery(int times, int groupId)
    {
        if (!CanDraw())
            return null;
        var result = new DeckPacketLotteryResult();
        for (var i = 0; i < times; i++)
        {
            var deck = PickDeck(groupId);
            var code = DeckPacketDefine.CollectCardsCode[_random.Next(DeckPacketDefine.DeckCardCount)];
            result.Results.Add(new DeckPacketLotteryItem(code, deck.Id, ConfDeckPacket.Get(deck.Id)?.LevelId ?? 0));
        }
        foreach (var item in result.Results)
            Collect(item, result);
        return result;
    }

    /// <summary>
    /// Writes the collection into the record. Entries of decks that have no table row now stay as they were
    /// stored, so that a start with a missing or cut-short table does not erase the collection.
    /// </summary>
    public void SaveData()
    {
        var record = DeckPacketData.Data;
        foreach (var deck in _deckPackets.Values)
        {
            _saveText.Clear();
            foreach (var code in deck.Cards)
                _saveText.Append(code);
            record.Packets[deck.Id] = _saveText.ToString();
            record.PacketsUpdatedTimeMap[deck.Id] = deck.UpdateTimeMap;
        }
        record.IsDirty = true;
    }

    /// <summary>Whether the deck's face and back art is on the device now.</summary>
    public static bool DeckHasRes(int deckId)
    {
        if (ConfDeckPacket.Data is null || ConfDeskFace.Data is null || ConfDeskBack.Data is null || ConfDeckPacket.Get(deckId) is not { } row)
            return false;
        if (ConfDeskFace.Get(row.FaceId) is not { } face || ConfDeskBack.Get(row.BackId) is not { } back)
            return false;
        if (!face.IsRemote && !back.IsRemote)
            return true;
        return face.Atlas.Length > 0 && back.Atlas.Length > 0 && ResManager.ExistAsset(face.Atlas, true) && ResManager.ExistAsset(back.Atlas, true);
    }

    private void BuildFromTables()
    {
        _deckPackets.Clear();
        _packetsInGroup.Clear();
        _newCardInfos.Clear();
        if (ConfDeckPacket.Data is not { } rows)
            return;
        foreach (var row in rows.Values)
        {
            var deck = new DeckPacket(row.ID, DeckHasRes(row.ID));
            _deckPackets[row.ID] = deck;
            _newCardInfos[row.ID] = [];
            if (!_packetsInGroup.TryGetValue(row.GroupId, out var group))
                _packetsInGroup[row.GroupId] = group = new List<DeckPacket>(InitialDecks);
            group.Add(deck);
        }
    }

    private void LoadSaved()
    {
        var record = DeckPacketData.Data;
        foreach (var deck in _deckPackets.Values)
        {
            if (record.Packets.TryGetValue(deck.Id, out var codes) && !string.IsNullOrEmpty(codes))
            {
                foreach (var code in codes)
                    deck.Cards.Add(code);
            }
            deck.UpdateTimeMap = record.PacketsUpdatedTimeMap.GetValueOrDefault(deck.Id);
        }
    }

    private void DownloadMissingArt()
    {
        foreach (var deck in _deckPackets.Values.Where(d => !d.HasRes))
        {
            if (ConfDeckPacket.Get(deck.Id) is not { } row)
                continue;
            var face = ConfDeskFace.Get(row.FaceId);
            var back = ConfDeskBack.Get(row.BackId);
            if (face is { IsRemote: false } && back is { IsRemote: false })
            {
                deck.HasRes = true;
                continue;
            }
            string[] atlases = [.. new[] { face?.Atlas, back?.Atlas }.OfType<string>().Where(a => a.Length > 0)];
            if (BundleManager.Instance is { } bundles)
                bundles.ManualDownloadBundle(atlases, ok => deck.HasRes = ok, null);
        }
    }

    // Weighted by the rarity of each deck of the group that has its art; a draw that hits nothing takes any deck with art.
    private DeckPacket PickDeck(int groupId)
    {
        var picker = new CustomRandom(_random);
        foreach (var deck in _deckPackets.Values)
        {
            if (deck.HasRes && ConfDeckPacket.Get(deck.Id) is { } row && row.GroupId == groupId)
                picker.AddCandidate(deck.Id, ConfDeckPacketLevel.Get(row.LevelId)?.Rate ?? 0);
        }
        if (picker.GetResult() is { } id)
            return _deckPackets[id];
        var withArt = _deckPackets.Values.Where(d => d.HasRes).ToList();
        return withArt[_random.Next(withArt.Count)];
    }

    private void Collect(DeckPacketLotteryItem item, DeckPacketLotteryResult result)
    {
        var deck = _deckPackets[item.DeckId];
        if (deck.Cards.Add(item.Card))
        {
            result.LevelSummary[item.LevelID] = result.LevelSummary.GetValueOrDefault(item.LevelID) + 1;
            MarkNew(deck.Id, item.Card);
            return;
        }
        item.IsDuplicate = true;
        result.Diamond += ConfDeckPacketLevel.Get(item.LevelID)?.Diamonds ?? 0;
    }

    private void Complete(int deckId, bool markNew)
    {
        if (!_deckPackets.TryGetValue(deckId, out var deck))
        {
            D.Error("[DeckPacketDataMgr] No deck {0} to complete", deckId);
            return;
        }
        foreach (var code in DeckPacketDefine.CollectCardsCode)
        {
            if (deck.Cards.Add(code) && markNew)
                MarkNew(deckId, code);
        }
    }

    private void MarkNew(int deckId, char code)
    {
        _newCardInfos[deckId].Add(code);
        Messager.Dispatch(MessageCmd.OnNewCardInfoUpdate);
    }
}
