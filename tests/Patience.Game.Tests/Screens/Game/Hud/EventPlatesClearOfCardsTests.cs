using System.Numerics;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Gem;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.TableView.Cards;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Scene;
using Xunit;

namespace Patience.Game.Tests.Screens.Game.Hud;

/// <summary>The gem event's plate on the running table: every pile's cards stay pressable down to a long pile's foot.</summary>
public sealed class EventPlatesClearOfCardsTests : GlobalStateTest
{
    private const string RandomGame = "patience://play/random-game";
    private const int GemLevel = 8;

    // The outer pile nears the plate's column in landscape, a middle pile stands over its strip in portrait.
    [Theory]
    [InlineData(1280, 720, HolderId.G)]
    [InlineData(720, 1280, HolderId.D)]
    public void The_top_card_of_every_pile_and_a_long_piles_foot_can_be_pressed_with_the_gem_plate_showing(int width, int height, HolderId longPile)
    {
        // A landscape game starts in portrait and turns: the plate takes its new place and shape, and stays
        // while the bar hides. (In portrait the plate follows the bar, which a turn hides.)
        var landscape = width > height;
        using var game = landscape ? new LaunchHost(height, width, url: RandomGame) : new LaunchHost(width, height, url: RandomGame);
        game.StartUp();
        game.Host.RunFor(3);
        LevelStoreData.Data.CurLevel = GemLevel;
        GemDataManager.Instance!.UpdateForLevel(GemLevel);
        ChessManager.Instance!.NewGame();
        game.Host.RunFor(3);
        if (landscape)
        {
            game.Host.Resize(width, height);
            game.Host.RunFor(2);
        }
        var slot = UIBehavioursNode.Instance!.GemSlot;
        var plate = slot.GetComponent<Patience.Game.Screens.Game.Hud.Gem.GemWidget>()!.RewardWidget;
        Assert.True(plate?.Owner.ActiveInHierarchy, "the gem plate is made");
        Assert.Equal(1, slot.GetComponent<FadeGroup>()!.Alpha);

        // One pile grows to nineteen cards, down to the foot of the table.
        var chess = ChessManager.Instance.Chess;
        LayLongPile(chess, longPile);
        ChessView.Instance!.RestoreGame();
        game.Host.RunFor(1);
        game.Host.SavePng(Path.Combine(Screens.ScreensFolder(), $"EventPlatesClearOfCards.{(landscape ? "landscape" : "portrait")}.en.png"));

        foreach (var holder in new[] { HolderId.A, HolderId.B, HolderId.C, HolderId.D, HolderId.E, HolderId.F, HolderId.G })
        {
            var top = chess.PlayData.GetCardsById(holder)![^1];
            foreach (var fraction in new[] { 0.5f, 0.08f })
                Assert.True(Reaches(game, ChessView.Instance.CardViews[top.Index].Transform.Owner, fraction), $"{holder} at {fraction} of its height");
        }
        Assert.Empty(game.Errors);
    }

    // A press at the card's middle, or near its foot, reaches the card and not a plate drawn over it.
    private static bool Reaches(LaunchHost game, SceneObject card, float fraction)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        card.Rect!.GetWorldCorners(corners);
        var point = game.Host.World.Camera.WorldToScreen(Vector3.Lerp(corners[0], corners[1], fraction) + ((corners[3] - corners[0]) / 2));
        for (var hit = game.Host.World.Input.HitTest(point); hit is not null; hit = hit.Parent)
        {
            if (hit == card)
                return true;
        }
        return false;
    }

    // Face-down cards under a run from the King down in alternating colours; the rest wait in the stock.
    private static void LayLongPile(ChessData chess, HolderId holder)
    {
        var piles = new[] { HolderId.A, HolderId.B, HolderId.C, HolderId.D, HolderId.E, HolderId.F, HolderId.G }.Where(h => h != holder).ToArray();
        var run = Enumerable.Range(1, 13).Select(v => chess.CacheCards[CardUtil.GetCardId(v % 2 == 0 ? CardStyle.Diamond : CardStyle.Spade, (CardValue)(14 - v))]).ToList();
        var rest = chess.CacheCards.Except(run).ToList();
        chess.ClearZones();
        foreach (var c in chess.CacheCards)
            c.IsUnlock = false;
        for (var i = 0; i < 6; i++)
            chess.AddCard(rest[i], Zone.Play, holder);
        foreach (var c in run)
        {
            c.IsUnlock = true;
            chess.AddCard(c, Zone.Play, holder);
        }
        // One face-up card on each other pile, so each has a top to press.
        for (var i = 0; i < piles.Length; i++)
        {
            rest[6 + i].IsUnlock = true;
            chess.AddCard(rest[6 + i], Zone.Play, piles[i]);
        }
        foreach (var c in rest.Skip(6 + piles.Length))
            chess.AddCard(c, Zone.Hide, HolderId.A);
    }
}
