/*
 * Takes one table layout per theory case through deal, play, drag, hint, wand and win, saving a
 * picture after each stage. The test method makes no assertion of its own, so a case fails only
 * when something throws. Three table worlds run one after another, each disposed before the next
 * is made, so the held drag and the moved cards of one stage cannot reach the next.
 */
using System.Numerics;
using Patience.Game.Engine.Model;
using Patience.Game.TableView.Win;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.TableView;

/// <summary>Leaves pictures of the table in every layout in artifacts/screens for people to look at.</summary>
public sealed class TableScreens : GlobalStateTest
{
    [Theory]
    [MemberData(nameof(TableCase.Names), MemberType = typeof(TableCase))]
    public void The_table_dealt_in_play_dragged_hinted_wanded_and_won(string name)
    {
        using (var t = TableCase.Parse(name).Create())
        {
            t.Deal();
            t.SavePng(name + ".dealt");
            PlayAWhile(t);
            t.SavePng(name + ".midgame");
            DragHalfway(t);
            t.SavePng(name + ".drag");
        }
        using (var t = TableCase.Parse(name).Create())
        {
            t.Deal();
            t.Chess.TipData.ClickTip(TipReason.Hint);
            t.Seconds(0.5);
            t.SavePng(name + ".hint");
            t.View.TipView.Hide();
            WandOne(t);
            t.SavePng(name + ".wand");
        }
        using (var t = TableCase.Parse(name).Create())
        {
            t.Deal();
            AllOnFoundations(t);
            var manager = t.Node.Owner.AddComponent<WinEffectManager>();
            manager.WinCount = () => 1;
            manager.Play(null);
            t.Seconds(2.5);
            t.SavePng(name + ".win.drop");
            manager.Stop();
            t.View.RestoreGame();
            manager.WinCount = () => 2;
            // The second effect is driven by hand: Enter once, then a host step before each
            // OnUpdate so that it receives the current frame's time, and Exit after the picture.
            var path = new WinEffectPath(manager, WinEffectPathDefine.Create(WinEffectPathType.Star, true));
            path.Enter(null);
            for (var i = 0; i < 150; i++)
            {
                t.Host.Step();
                path.OnUpdate(t.World.Time);
            }
            t.SavePng(name + ".win.star");
            path.Exit();
        }
    }

    // Taps the hint's first move a few times and draws, so the table holds a waste fan and moved cards.
    private static void PlayAWhile(TableWorld t)
    {
        for (var i = 0; i < 12; i++)
        {
            if (TableLayoutTests.MovableCard(t) is { } card)
                t.Manager.DoClickCard(card);
            else
                t.Node.OnClickDrawBtn();
            t.Seconds(0.4);
        }
        for (var i = 0; i < 3; i++)
        {
            t.Node.OnClickDrawBtn();
            t.Seconds(0.3);
        }
    }

    private static void DragHalfway(TableWorld t)
    {
        // Empty piles are dropped because First below needs an unlocked card. The sort is stable,
        // so on a tie the lowest pile number wins.
        var pile = Enumerable.Range(0, 7).Select(p => t.Chess.PlayData.GetCardsById((HolderId)p)!)
            .Where(c => c.Count > 0).OrderByDescending(c => c.Count(x => x.IsUnlock)).First();
        var card = pile.First(c => c.IsUnlock);
        var from = t.Screen(t.ViewOf(card).Transform.Position + new Vector3(0, 0.9f, 0));
        // The press point lies 0.9 above the card's centre, so the full drag is 1.3 right and 3.1
        // down.
        var to = t.Screen(t.ViewOf(card).Transform.Position + new Vector3(1.3f, -2.2f, 0));
        t.Host.Press(from.X, from.Y);
        t.Host.Step();
        // No release follows, which keeps the cards in the hand for the picture.
        for (var i = 1; i <= 6; i++)
        {
            var p = Vector2.Lerp(from, to, i / 6f);
            t.Host.Move(p.X, p.Y);
            t.Host.Step();
        }
    }

    private static void WandOne(TableWorld t)
    {
        if (t.Play.UseMagicWand(1) > 0)
            t.Seconds(2.6);
    }

    private static void AllOnFoundations(TableWorld t)
    {
        var chess = t.Chess;
        chess.ClearZones();
        // Lowest value goes first, so each foundation is stacked in rising order. Style 1 lands in
        // holder 0.
        foreach (var card in chess.CacheCards.OrderBy(c => c.CardValueInt))
        {
            card.IsUnlock = true;
            chess.AddCard(card, Zone.Result, (HolderId)(card.CardStyleInt - 1));
        }
        t.View.RestoreGame();
        t.Seconds(0.1);
    }
}
