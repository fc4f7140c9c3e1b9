using Patience.Game.Engine.Model;

namespace Patience.Game.Tests.Engine;

/// <summary>A player that always takes the game's first hint (its first move off the stock, else the stock move).</summary>
static class HintPlayer
{
    /// <summary>Plays until the table is won, no hint is left, or the step budget runs out; true on a win.</summary>
    public static bool PlayToWin(Table t, int maxSteps = 600)
    {
        for (var step = 0; step < maxSteps; step++)
        {
            if (t.Record.GameState == StateGame.Winning)
                return true;
            if (t.Chess.IsAutoFill())
            {
                t.Play.AutoFill();
                continue;
            }
            t.Play.Tick(1f / 60);
            if (t.Chess.TipData.GetIsFail())
                return false;
            t.Chess.TipData.DoCheck();
            var hints = t.Chess.TipData.CheckResults;
            if (hints.Count == 0)
                return false;
            var hint = hints.FirstOrDefault(h => h.ToZone != Zone.Hide) ?? hints[0];
            var done = hint.ToZone == Zone.Hide
                ? t.Play.ClickStock()
                : t.Play.DragTo(hint.Target!, hint.ToZone, hint.ToHolderId);
            if (!done)
                return false;
        }
        return t.Record.GameState == StateGame.Winning;
    }
}
