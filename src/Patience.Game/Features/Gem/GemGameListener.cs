/*
 * Connects a game's events to the gem event: the deal hides gems under cards, and later flips and
 * foundation moves hand each card to GemHandler, which pays only while the flag set at the start
 * holds.
 */
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Engine.Score;

namespace Patience.Game.Features.Gem;

/// <summary>Hides the gems of each new deal and collects them as cards turn up or reach a foundation.</summary>
public sealed class GemGameListener(ChessManager manager) : GameListenerBase
{
    /// <inheritdoc />
    public override bool IsActive => GemDataManager.Instance is not null;

    /// <inheritdoc />
    public override bool IsUsing => GemDataManager.Instance?.IsRewardActivity() ?? false;

    /// <inheritdoc />
    public override void OnGameStart(GameType type)
    {
        if (GemDataManager.Instance is not { } gems)
            return;
        // Set before IsValidInGame, which reads it; a closed week also overwrites the last game's
        // value.
        gems.IsOpenRewardGemGame = gems.IsGemOpen;
        if (gems.IsValidInGame())
            GemHandler.GenerateGem(manager.Chess);
    }

    /// <inheritdoc />
    public override void OnCardFlip(Zone zone, CardData card, CardOperateType type)
    {
        if (zone == Zone.Play && type != CardOperateType.Undo)
            Collect(card);
    }

    /// <inheritdoc />
    public override void OnCardMove(Zone from, Zone to, CardData card, CardOperateType type)
    {
        // Moves between foundations don't count.
        if (to == Zone.Result && from != Zone.Result && type != CardOperateType.Undo)
            Collect(card);
    }

    /// <summary>
    /// Both callers may pass the same card; its gem counts once, because collecting removes its
    /// index from the stored list.
    /// </summary>
    void Collect(CardData card) => GemHandler.DoCollectGem(card, manager.GetCardPosition(card));
}
