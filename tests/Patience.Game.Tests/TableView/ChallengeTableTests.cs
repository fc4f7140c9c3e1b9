/*
 * Starts a challenge game in a launched host and checks that its date caption can be seen. The
 * single theory runs in both orientations and in two languages, one of them written right to left.
 * Level and challenge data go into the stores before the game starts, the scene then runs for
 * three seconds, and after that the caption's world rectangle is compared with that of each
 * pointer target.
 */
using Patience.Game.Engine.Model;
using Patience.Game.Features.Dc;
using Patience.Game.Persistence.Records;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Patience.Toolkit.Scene;
using Xunit;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Tests.TableView;

/// <summary>A challenge's table as a player meets it: the challenge's day stands on the felt, in sight.</summary>
public sealed class ChallengeTableTests : GlobalStateTest
{
    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void The_challenge_s_date_on_the_felt_is_hidden_by_no_panel(bool landscape, string language)
    {
        using var road = new Frame.GameFlows.WinRoadHost(landscape, language);
        var game = road.Game;
        LevelStoreData.Data.CurLevel = 8;
        LevelStoreData.Data.RewardStartLevel = 100;
        var dc = DcDataManager.Inst!;
        dc.SetIsOpenDc(true);
        dc.SetHasShowBuffDcCompensateGuide(true);
        dc.SetDateTimeStage(DcDataManager.DayOf(DcDataManager.CurrentDay), 4);
        dc.SetSelectDate(DcDataManager.CurrentDay);
        // The gem event runs, so its plate floats on the table too.
        Patience.Game.Features.Gem.GemDataManager.Instance!.UpdateForLevel(8);
        Assert.True(DcHandler.StartBuffDcGame());
        game.Host.RunFor(3);
        Assert.Equal((GameType.BuffDc, StateGame.Playing), (GameData.Data.NowGameType, GameData.Data.GameState));
        game.Host.SavePng(Path.Combine(Screens.Screens.ScreensFolder(), $"CardTableNode.challenge.{(landscape ? "landscape" : "portrait")}.{language}.png"));

        // Single fails the test when the scene holds no caption of this name or more than one.
        var caption = game.Host.World.Roots.SelectMany(r => r.GetComponentsBelow<TextGraphic>()).Single(t => t.Owner.Name == "ChessLogoText");
        Assert.True(caption.Owner.ActiveInHierarchy && caption.Value.Length > 0);
        // Whatever the player can see or press lies clear of the date.
        var date = HintOnTheTableTests.WorldRect(caption.Rect);
        foreach (var target in Playing.ScreenPointer.Targets(game))
        {
            // Targets without a rectangle are passed over, and so are nearly screen-wide ones,
            // which would overlap the date wherever it stood.
            if (target.Handler.Rect is { } rect && !IsFullScreen(rect, game))
                Assert.False(HintOnTheTableTests.Overlaps(date, HintOnTheTableTests.WorldRect(rect)), $"the date {date} lies under {target}");
        }
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Width alone decides: on a screen 1000 wide, a rectangle from 900 up counts as full screen.
    /// </summary>
    private static bool IsFullScreen(Rect rect, LaunchHost game) => rect.Size.X >= game.Host.World.Camera.ScreenSize.X * 0.9f;
}
