using Microsoft.Extensions.Time.Testing;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Dc;
using Patience.Game.Features.Deck;
using Patience.Game.Features.Gem;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Features.Tasks;
using Patience.Game.Frame;
using Patience.Game.Persistence.Records;
using Patience.Game.TableView.Table;
using Patience.Game.Tests.Frame.Launch;

namespace Patience.Game.Tests.Robustness;

/// <summary>
/// Saves of a player some weeks in, written by the game itself: its managers are brought to the state and the
/// game quits, so the file is exactly what the game writes.
/// </summary>
public static class AdvancedSaves
{
    /// <summary>The kinds of save the random player starts from.</summary>
    public enum Kind
    {
        /// <summary>No save: a first launch.</summary>
        Fresh,

        /// <summary>Level 14 with every feature open, on the home screen.</summary>
        Advanced,

        /// <summary>The same player in the middle of a game.</summary>
        InPlay,
    }

    private const int Level = 14;
    private const int JourneyLevel = 12;
    private const string RandomGameLink = "patience://play/random-game";

    /// <summary>Writes a save of <paramref name="kind"/> into <paramref name="folder"/> on the clock's day.</summary>
    public static void Write(Kind kind, string folder, DateTimeOffset day)
    {
        if (kind == Kind.Fresh)
            return;
        GameStatics.ResetAll();
        var clock = new FakeTimeProvider(day);
        using var game = new LaunchHost(dataFolder: folder, clock: clock, url: kind == Kind.InPlay ? RandomGameLink : null);
        game.StartUp();
        game.Host.RunFor(3);
        ReachLevel(day.Date);
        if (kind == Kind.InPlay)
            PlayAFewMoves(game);
        game.Host.Quit();
        GameStatics.ResetAll();
    }

    private static void ReachLevel(DateTime today)
    {
        LevelStoreData.Data.CurLevel = Level;
        LevelStoreData.Data.TotalExp = 9_000;
        GeneralData.Data.WinCount = 41;
        JourneyData.Data.JourneyLevel = JourneyLevel;
        PropData.Data.UndoPropCount = 3;
        PropData.Data.HintPropCount = 2;
        PropData.Data.DiamondPropCount = 260;
        GameTaskDataManager.Instance?.UpdateForLevel(true);
        GemDataManager.Instance?.UpdateForLevel(Level);
        GemDataManager.Instance?.AddRewardGem(4);
        RoyalBuffDataManager.Instance?.AddBuffProgress(5);
        DeckPacketHandler.UpdateForLevel(true);
        if (DcDataManager.Inst is { } dc)
        {
            dc.SetIsOpenDc(true);
            for (var d = 1; d <= 6 && d < today.Day; d++)
                dc.UpdateDcData(new DateTime(today.Year, today.Month, d));
            dc.SetDateTimeStage(DcDataManager.DayOf(today), 3);
        }
    }

    // A few draws from the stock, so the saved table is not the deal.
    private static void PlayAFewMoves(LaunchHost game)
    {
        var stock = game.Host.World.Camera.WorldToScreen(CardTableNode.Current!.HideHolders[0].Position);
        for (var draw = 0; draw < 4; draw++)
        {
            game.Host.Click(stock.X, stock.Y);
            game.Host.RunFor(0.6);
        }
        if (ChessManager.Instance!.Record.GameState != StateGame.Playing)
            throw new InvalidOperationException("the game in play was not dealt");
    }
}
