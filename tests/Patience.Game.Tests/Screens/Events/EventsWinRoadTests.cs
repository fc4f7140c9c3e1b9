using Microsoft.Extensions.Time.Testing;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Gem;
using Patience.Game.Features.RoyalBuff;
using Patience.Game.Features.Tasks;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.GameTask;
using Patience.Game.Screens.Game.Hud;
using Patience.Game.Screens.Game.Level;
using Patience.Game.Screens.Game.Result;
using Patience.Game.Screens.Game.Win;
using Patience.Game.Screens.Home.Events;
using Patience.Game.Screens.Home.RoyalBuff;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.GameFlows;
using Xunit;

namespace Patience.Game.Tests.Screens.Events;

/// <summary>Won games of a player past level six, through the real win flow, clicked as a player would.</summary>
public sealed class EventsWinRoadTests : GlobalStateTest
{
    static readonly DateTimeOffset Evening = new(2026, 12, 29, 22, 0, 0, TimeSpan.Zero);

    static WinRoadHost AtLevelSix(bool landscape = true, string language = "en", FakeTimeProvider? clock = null, int royalWins = 0)
    {
        var road = new WinRoadHost(landscape, language, clock: clock);
        LevelStoreData.Data.CurLevel = 6;
        LevelStoreData.Data.RewardStartLevel = 99;
        GemDataManager.Instance!.UpdateForLevel(6);
        GameTaskDataManager.Instance!.UpdateForLevel(true);
        RoyalBuffDataManager.Instance!.AddBuffProgress(royalWins);
        ChessManager.Instance!.NewGame();
        road.Run(4);
        return road;
    }

    /// <summary>Wins the game and clicks on through every dialog of the win flow up to the results' buttons.</summary>
    static List<string> WinThrough(WinRoadHost road)
    {
        var page = MainPage.Instance!;
        var seen = new List<string>();
        road.Win();
        road.Run(0.5);
        road.Click(page.GetNode<WinContinueNode>()!.Button.Rect);
        for (var t = 0.0; t < 60 && page.FindNode(typeof(RoyalResultNode)) is not RoyalResultNode { ButtonsLive: true }; t += 0.1)
        {
            road.Run(0.1);
            if (Front<GameFixTaskNode>() is { IsCelebrating: false } tasks)
                Step(tasks.CloseButton.Rect, nameof(GameFixTaskNode));
            else if (Front<LevelUpNode>() is { } levelUp)
                Step(levelUp.RightButton.Rect, nameof(LevelUpNode));
            else if (Front<QuestionnaireStartNode>() is { } invitation)
                Step(invitation.DeclineButton.Rect, nameof(QuestionnaireStartNode));
            else if (Front<RoyalBuffResultNode>() is { } && !seen.Contains(nameof(RoyalBuffResultNode)))
                seen.Add(nameof(RoyalBuffResultNode));
        }
        return seen;

        T? Front<T>() where T : Node => page.FindNode(typeof(T)) is T { IsOpen: true } node ? node : null;

        void Step(Patience.Toolkit.Scene.Rect button, string name)
        {
            road.Run(Node.InDuration + 0.1);
            seen.Add(name);
            road.Click(button);
            road.Run(Node.OutDuration + 0.1);
        }
    }

    static int AcesUp() =>
        ChessManager.Instance!.Chess.CacheCards.Count(c => c.ZoneType == Zone.Result);

    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void A_win_with_gems_in_play_shows_the_continue_hint_clear_of_the_gem_plate(bool landscape, string language)
    {
        using var road = AtLevelSix(landscape, language);
        var hud = MainPage.Instance!.GetNode<UIBehavioursNode>()!;
        var plate = hud.GemSlot.GetComponent<Patience.Game.Screens.Game.Hud.Gem.GemWidget>()!.RewardWidget!;
        Assert.True(plate.Owner.ActiveInHierarchy);
        road.Win();
        road.Run(1.5);
        road.Picture(nameof(WinContinueNode) + ".gems");
        var hint = MainPage.Instance!.GetNode<WinContinueNode>()!.Hint;
        Assert.True(hint.IsActiveAndEnabled);
        Assert.False(Overlap(hint.Rect, plate.Owner.Rect!), "the continue hint overlaps the gem plate");
        Assert.Empty(road.Game.Errors);
    }

    static bool Overlap(Patience.Toolkit.Scene.Rect a, Patience.Toolkit.Scene.Rect b)
    {
        Span<System.Numerics.Vector3> ca = stackalloc System.Numerics.Vector3[4];
        Span<System.Numerics.Vector3> cb = stackalloc System.Numerics.Vector3[4];
        a.GetWorldCorners(ca);
        b.GetWorldCorners(cb);
        return ca[0].X < cb[2].X && cb[0].X < ca[2].X && ca[0].Y < cb[2].Y && cb[0].Y < ca[2].Y;
    }
}
