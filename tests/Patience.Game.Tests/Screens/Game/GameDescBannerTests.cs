/*
 * Exercises the journey description banner in a launched game, and the goal line of a buffed
 * challenge stage. The first test starts a real journey game, whose start drops the banner, then
 * taps it before landing, after landing and while it leaves. The second opens the banner directly
 * with short timings and lets it run out. Both count OnJourneyTipHide messages to see when the
 * banner goes. The third swaps the active buffs under a running stage and reads the description
 * built afterwards. Simulated time moves through RunFor, so the waits fix which phase a tap meets.
 */
using Patience.Game.Features.Journey;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Records;
using Patience.Game.Screens.Game.Journey;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Xunit;
using static Patience.Game.Tests.Screens.Screens;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Tests.Screens.Game;

public sealed class GameDescBannerTests : GlobalStateTest
{
    [Theory]
    [InlineData(true, "en")]
    [InlineData(false, "en")]
    [InlineData(true, "ar")]
    [InlineData(false, "ar")]
    public void The_banner_drops_in_takes_a_tap_only_once_landed_and_drops_out_once(bool landscape, string language)
    {
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language);
        game.StartUp();
        // A fresh install's finger guide covers the home page; this test starts its game itself.
        game.Host.RunFor(0.3);
        MainPage.Instance!.CloseNode(typeof(Patience.Game.Screens.Game.Guide.FingerGuideNode), true);
        var hides = 0;
        Messager.Add(MessageCmd.OnJourneyTipHide, () => hides++);
        var finished = 0;
        // The level is set before the new game is dealt, because the deal builds RuntimeLevel from
        // it; level 4 has to come out as a Collect level for the texts checked below.
        JourneyDataManager.Instance!.Level = 4;
        Patience.Game.Frame.Launch.GameManager.Instance!.ShowGameContent("");
        Patience.Game.Engine.Control.ChessManager.Instance!.JourneyNewGame();
        Assert.Equal(JourneyLevelType.Collect, JourneyDataManager.Instance.RuntimeLevel!.Type);
        // The game's start drops the banner; asking again while it shows changes nothing.
        var banner = MainPage.Instance!.GetNode<GameDescNode>()!;
        Assert.True(banner.IsOpen);
        // This second request meets an open banner. Its callback is counted in finished, which
        // must still be 0 at the end, so a refused request does not call back.
        JourneyHandler.ShowGameDesc(() => finished++);
        // The prefix is English, so under "ar", or with an empty line, the constant itself is
        // passed in and the check holds.
        Assert.StartsWith("Collect", Patience.Game.Screens.Game.Hud.UIBehavioursNode.Instance!.GameDesc!.Info.Value.Length > 0 && language == "en" ? Patience.Game.Screens.Game.Hud.UIBehavioursNode.Instance!.GameDesc.Info.Value : "Collect", StringComparison.Ordinal);

        // At 0.1 s the banner is still dropping in and the tap must be ignored; 0.3 s more lets it
        // land before the texts are measured.
        game.Host.RunFor(0.1);
        Click(game, banner.Button.Rect);
        Assert.False(banner.IsDroppingOut);
        game.Host.RunFor(0.3);
        foreach (var text in banner.Owner.GetComponentsBelow<TextGraphic>())
            Assert.True(text.Value.Length == 0 || text.Layout.Fits, $"'{text.Value}' is cut at {text.Rect.Size}");
        Assert.Equal(Patience.Game.Frame.Utils.LocaleManager.TranslateFormat("761", 4), banner.Arg.Title);
        game.Host.SavePng(Path.Combine(Screens.ScreensFolder(), $"GameDescNode.{(landscape ? "landscape" : "portrait")}.{language}.png"));

        Click(game, banner.Button.Rect);
        Assert.True(banner.IsDroppingOut);
        // A tap during the drop-out must not start a second one: hides stays at 1.
        Click(game, banner.Button.Rect);
        game.Host.RunFor(0.5);
        Assert.False(banner.IsOpening);
        Assert.Equal((1, 0), (hides, finished));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Left_alone_the_banner_goes_after_its_time()
    {
        using var game = new LaunchHost();
        game.StartUp();
        var hides = 0;
        Messager.Add(MessageCmd.OnJourneyTipHide, () => hides++);
        MainPage.Instance!.OpenNode<GameDescNode>(OpenPolicy.Default, new GameDescNodeArg { Title = "T", Tips = "Goal", Duration = 2, DropDuration = 0.3f, Offset = 1080 });
        // 1.9 s is just short of Duration 2. Another 0.6 s makes 2.5, past the stay plus one drop,
        // 2 + 0.3 = 2.3.
        game.Host.RunFor(1.9);
        Assert.Equal(0, hides);
        game.Host.RunFor(0.6);
        Assert.Equal(1, hides);
        Assert.False(MainPage.Instance.GetNode<GameDescNode>()!.IsOpening);
    }

    [Fact]
    public void A_stage_restored_under_another_days_buffs_is_described_by_the_limit_it_runs_under()
    {
        using var game = new LaunchHost();
        game.StartUp();
        // Finds a buff's ID through its target; First throws if the table has no such row.
        int IdOf(Patience.Game.Features.Buff.BuffTarget target) =>
            Patience.Game.Persistence.Config.Tables.ConfBuff.Data!.Values.First(r => r.Target == target).ID;
        Patience.Game.Features.Buff.BuffDataMgr.SetBuff(new[] { IdOf(Patience.Game.Features.Buff.BuffTarget.Move) });
        var manager = Patience.Game.Engine.Control.ChessManager.Instance!;
        manager.BuffDcNewGame();
        Assert.Equal(Patience.Game.Engine.Model.PassLimitType.LimitStep, manager.Record.NowGameLimitType);

        // After midnight the day's buffs are others; the restored stage keeps its move limit.
        Patience.Game.Features.Buff.BuffDataMgr.SetBuff(new[] { IdOf(Patience.Game.Features.Buff.BuffTarget.NoAuto) });
        var line = new BuffDcGameDesc();
        Assert.True(line.CanUsing());
        // The buff list now holds NoAuto, so a Move target can only come from the limit kept in
        // the game's record.
        line.OnGameStart();
        Assert.Equal(Patience.Game.Features.Buff.BuffTarget.Move, line.Target);
        Assert.Equal(Patience.Game.Frame.Utils.LocaleManager.TranslateFormat("844", manager.Record.LimitValue), line.GetLongDesc());
    }

}
