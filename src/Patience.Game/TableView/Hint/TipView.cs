using System.Collections;
using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Utils;
using Patience.Game.TableView.Cards;
using Patience.Toolkit.Tasks;

namespace Patience.Game.TableView.Hint;

/// <summary>
/// Shows the hint engine's moves: a ghost of the card (and the cards above it) slides to the target, one
/// move a second with "move i of n" in the tip bar; an automatic hint blinks on the card instead.
/// </summary>
public sealed class TipView
{
    /// <summary>Seconds between the moves of a requested hint.</summary>
    public const float StepTime = 1f;

    private readonly ChessView _parent;
    private readonly List<CardData> _tipCards = [];
    private readonly List<CheckResult> _showResults = [];
    private Routine? _tipCoroutine;

    /// <summary>Makes the hint view and listens for the hint announcements as long as the table view does.</summary>
    public TipView(ChessView parent)
    {
        _parent = parent;
        parent.Listeners.Add<bool, bool, TipReason>(MessageCmd.OnTipShowEvent, Show);
        parent.Listeners.Add(MessageCmd.OnTipResetEvent, Hide);
    }

    /// <summary>The tip-bar text of the move shown last (empty for an automatic hint).</summary>
    public string TipText { get; private set; } = "";

    /// <summary>Whether a requested hint's sequence runs.</summary>
    public bool IsRunning => _tipCoroutine is { IsDone: false };

    /// <summary>Shows the current candidate moves: the first for an automatic hint, all (or the first) for a requested one.</summary>
    public void Show(bool isAuto, bool showFirst, TipReason reason)
    {
        var candidates = _parent.Chess.TipData.CheckResults;
        if (candidates.Count == 0)
            return;
        _showResults.Clear();
        foreach (var result in candidates)
        {
            if (result.ToZone == Zone.Hide)
                continue;
            _showResults.Add(result);
            if (showFirst)
                break;
        }
        if (_showResults.Count == 0)
            _showResults.Add(candidates[0]);
        // Opening always closes first, so that a previous hint's timed close cannot reach this one.
        Hide();
        if (isAuto)
        {
            ShowMoveAnimation(_showResults[0], true, 0, 0);
            return;
        }
        var host = _parent.CardTable;
        _tipCoroutine = host.StartTask(RunRequested([.. _showResults]));
    }

    /// <summary>Stops the running sequence, closes the effect and clears the tip text.</summary>
    public void Hide()
    {
        _tipCoroutine?.Stop();
        _tipCoroutine = null;
        _parent.CardTable.TipEffect.Close();
        TipText = "";
        Screens.Game.Hud.UIBehavioursNode.Instance?.HideTipBar();
    }

    /// <summary>Moves the effect out of sight.</summary>
    public void ResetEffectPos() => _parent.CardTable.TipEffect.ResetPos();

    private IEnumerator RunRequested(CheckResult[] results)
    {
        for (var i = 0; i < results.Length; i++)
        {
            ShowMoveAnimation(results[i], false, i + 1, results.Length);
            yield return Wait.Seconds(StepTime);
        }
        _tipCoroutine = null;
    }

    private void ShowMoveAnimation(CheckResult result, bool isAuto, int index, int total)
    {
        _tipCards.Clear();
        var from = Vector3.Zero;
        if (result.Target is { } target)
        {
            from = _parent.CardViews[target.Index].Transform.Position;
            if (target.ZoneType == Zone.Play)
                _tipCards.AddRange(_parent.Chess.PlayData.GetCardsFromIndex(target.HolderId, target));
            else
                _tipCards.Add(target);
        }
        var (to, text, finger) = Target(result, index, total, ref from);
        TipText = isAuto ? "" : text;
        if (!isAuto)
            Screens.Game.Hud.UIBehavioursNode.Instance?.ShowTipBar(text, false, LowestPileCardBottom());
        _parent.CardTable.TipEffect.Open(isAuto, _tipCards, from, to, finger && !isAuto);
    }

    // The world height of the foot of the lowest card in the piles, where the hint's text must not reach.
    private float? LowestPileCardBottom()
    {
        float? lowest = null;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var view in _parent.CardViews.Values)
        {
            if (view.Data.ZoneType != Zone.Play || view.UI.Owner.Rect is not { } rect || !rect.Owner.ActiveInHierarchy)
                continue;
            rect.GetWorldCorners(corners);
            var foot = MathF.Min(corners[0].Y, corners[3].Y);
            lowest = lowest is { } l ? MathF.Min(l, foot) : foot;
        }
        return lowest;
    }

    private (Vector3 To, string Text, bool Finger) Target(CheckResult result, int index, int total, ref Vector3 from)
    {
        var step = LocaleManager.TranslateFormat("81", index, total);
        switch (result.ToZone)
        {
            case Zone.Result:
                return (_parent.CardTable.ResultHolders[(int)result.ToHolderId].Position, step, false);
            case Zone.Play:
                var count = _parent.Chess.PlayData.GetCardsCount(result.ToHolderId);
                return (_parent.PlayView.GetHolderPositionForTip(result.ToHolderId, count), step, false);
            case Zone.Hide when result.ToHolderId == HolderId.A:
                var stock = _parent.HideView.GetHolderPosition(HolderId.A);
                from = stock;
                return (stock, LocaleManager.Translate("83"), true);
            case Zone.Hide:
                return (_parent.HideView.GetHolderPosition(HolderId.B), LocaleManager.Translate("82"), false);
            default:
                return (from, "", false);
        }
    }
}
