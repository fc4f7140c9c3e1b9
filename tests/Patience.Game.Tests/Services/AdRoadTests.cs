/*
 * Follows a rewarded ad request from AdMgr.ShowCustomReward to the outcomes its caller hears, by
 * way of the promotion card or a scripted SDK video. Each test builds a ServiceRig, calls Script
 * first if it needs a video, then CreateAds, then Start, which returns the list that the callback
 * fills. Outcomes arrive as frames and time pass, so the tests run the rig before they compare
 * lists. The last tests cover the callbacks that turn bridge messages into answers and start
 * errors.
 */
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Ads;
using Patience.Game.TableView.Sound;
using Patience.Game.Tests.Frame;
using Patience.Toolkit.Scene;
using Xunit;

namespace Patience.Game.Tests.Services;

public sealed class AdRoadTests : GlobalStateTest
{
    [Fact]
    public void A_request_before_videos_are_allowed_is_not_ready_at_once_and_sends_nothing()
    {
        using var rig = new ServiceRig();
        // With allowed false, Start creates the manager itself and leaves out SetRewardAllowed, so
        // this test must not call CreateAds.
        var heard = Start(rig, allowed: false);
        Assert.Equal([AdShowType.NotReady], heard);
        Assert.Empty(rig.Events("reward_ad"));
    }

    [Fact]
    public void Every_rewarded_position_is_paid_by_the_promotion_card_after_its_countdown()
    {
        using var rig = new ServiceRig();
        SoundMgr.Create(rig.Host.World.Add(new SceneObject("Launcher")), rig.Host.Services.Audio);
        CreateAds(rig);
        foreach (var position in AdDefine.PositionId.Rewarded)
        {
            var heard = new List<AdShowType>();
            AdMgr.Inst!.ShowCustomReward(position, heard.Add);
            rig.Frames();
            Assert.Equal([AdShowType.Show], heard);
            Assert.True(SoundMgr.Inst!.IsMute);
            // Close returns false while the countdown runs and leaves the card open, so the reward
            // can't be collected early.
            Assert.False(AdScreens.SelfAdCard.Close());
            AdScreens.SelfAdCard.Play();
            // Play is pressed twice on purpose: each press opens the page again, which gives the
            // two starts per position counted below.
            AdScreens.SelfAdCard.Play();
            rig.RunFor(SelfRewardAdImpl.CountDownTime);
            Assert.Equal(0, AdScreens.SelfAdCard.Remaining);
            Assert.True(AdScreens.SelfAdCard.Close());
            rig.Frames();
            // Complete is added only once the card has closed; the list is new for each position,
            // so outcomes can't mix between rounds.
            Assert.Equal([AdShowType.Show, AdShowType.Complete], heard);
            Assert.False(SoundMgr.Inst.IsMute);
        }
        Assert.Equal(AdDefine.PositionId.Rewarded.Count, UserData.Data.HasWatchRewardAdSuccessCount);
        // Each press of play opened the promoted page through the checked opener, with no network.
        Assert.Equal(2 * AdDefine.PositionId.Rewarded.Count, rig.Launcher.Starts.Count);
        Assert.All(rig.Launcher.Starts, start => Assert.StartsWith("file://", start.Arguments[^1], StringComparison.Ordinal));
        // Two reward_ad events are expected per position, so a list of five positions would give
        // ten.
        Assert.Equal(AdDefine.PositionId.Rewarded.Count * 2, rig.Events("reward_ad").Count);
        var shown = rig.Events("scr_show").Select(e => (string)e["params"]!["scr_name"]!).Distinct();
        Assert.Equal(["fake_ad_scr"], shown);
    }

    [Fact]
    public void Offline_without_a_video_the_request_is_not_ready()
    {
        using var rig = new ServiceRig();
        CreateAds(rig);
        // No SDK is scripted here, and with the network off the promotion card does not step in
        // either, so the request has nothing to show.
        AdMgr.IsNetworkReachable = () => false;
        var heard = Start(rig);
        Assert.Equal([AdShowType.NotReady], heard);
    }

    [Fact]
    public void Without_a_promotion_row_or_with_a_card_open_the_caller_hears_not_ready()
    {
        using var rig = new ServiceRig();
        CreateAds(rig);
        var first = Start(rig);
        // The first card is still open, so the second request is refused. The refusal goes only to
        // the second caller; the first list keeps its single Show.
        var second = Start(rig);
        Assert.Equal([AdShowType.Show], first);
        Assert.Equal([AdShowType.NotReady], second);

        // The card has to be closed before the table is cleared, and Close works only after the
        // countdown. With no card open, the missing row is the only reason left for NotReady.
        rig.RunFor(SelfRewardAdImpl.CountDownTime);
        AdScreens.SelfAdCard.Close();
        ConfSelfAd.Clear();
        Assert.Equal([AdShowType.NotReady], Start(rig));
    }

    [Fact]
    public void Sound_comes_back_even_when_the_reward_code_fails()
    {
        using var rig = new ServiceRig();
        SoundMgr.Create(rig.Host.World.Add(new SceneObject("Launcher")), rig.Host.Services.Audio);
        CreateAds(rig);
        AdMgr.Inst!.ShowCustomReward(AdDefine.PositionId.Undo, type =>
        {
            // Only Complete throws, so the card still opens normally on Show and the failure falls
            // inside Close.
            if (type == AdShowType.Complete)
                throw new InvalidOperationException("reward failed");
        });
        rig.Frames();
        rig.RunFor(SelfRewardAdImpl.CountDownTime);
        // The exception reaches whoever called Close, yet the sound is back and the card is closed
        // straight afterwards, with no frame run in between.
        Assert.Throws<InvalidOperationException>(() => AdScreens.SelfAdCard.Close());
        Assert.False(SoundMgr.Inst!.IsMute);
        Assert.False(AdScreens.SelfAdCard.IsOpen);
    }

    [Fact]
    public void An_sdk_video_takes_the_overlay_then_before_show_show_complete_and_close_once_each()
    {
        using var rig = new ServiceRig();
        var sdk = Script(rig);
        CreateAds(rig);
        rig.Frames();
        AdMgr.Inst!.RefreshShowId(AdDefine.PositionId.Wand);
        var id = AdMgr.Inst.GetShowId(AdDefine.PositionId.Wand);
        Assert.Equal(36, id.Length);

        var heard = Start(rig, position: AdDefine.PositionId.Wand);
        // Start has already run three frames. The caller still hears nothing because the overlay
        // holds the video back for DelaySeconds; the extra 0.1 below carries the clock past that
        // limit.
        Assert.Empty(heard);
        Assert.True(AdScreens.PreAd.IsOpen);
        rig.RunFor(PreAdOverlay.DelaySeconds + 0.1);
        rig.Frames();
        Assert.Equal([AdShowType.BeforeShow, AdShowType.Show, AdShowType.Complete, AdShowType.Close], heard);
        // The id from RefreshShowId serves one showing: after Close the position is back to
        // InvalidShowId.
        Assert.Equal(AdMgr.InvalidShowId, AdMgr.Inst.GetShowId(AdDefine.PositionId.Wand));
        Assert.Equal(1, UserData.Data.HasWatchRewardAdSuccessCount);
        Assert.Single(sdk.Calls, c => c == "show");
    }

    [Fact]
    public void A_ready_video_whose_placement_was_never_set_up_counts_as_none()
    {
        using var rig = new ServiceRig();
        var sdk = Script(rig);
        sdk.ReportsStart = false;
        CreateAds(rig);
        // With the network off the promotion card can't answer instead, so NotReady shows that the
        // video itself was passed over.
        AdMgr.IsNetworkReachable = () => false;
        var heard = Start(rig);
        rig.RunFor(PreAdOverlay.DelaySeconds + 0.1);
        Assert.Equal([AdShowType.NotReady], heard);
        Assert.DoesNotContain("show", sdk.Calls);
    }

    [Fact]
    public void A_newer_request_takes_the_outcome_and_the_older_hears_nothing_more()
    {
        using var rig = new ServiceRig();
        Script(rig);
        CreateAds(rig);
        rig.Frames();
        // Zero frames leave the older request pending when the newer one arrives. Here the newer
        // request wins, unlike with an open promotion card, where the second request is refused.
        var older = Start(rig, frames: 0);
        var newer = Start(rig);
        rig.RunFor(PreAdOverlay.DelaySeconds + 0.1);
        rig.Frames();
        Assert.Empty(older);
        Assert.Equal(AdShowType.Complete, Assert.Single(newer, t => t == AdShowType.Complete));
    }

    [Fact]
    public void Offers_are_made_while_online_and_questions_are_matched_by_their_ids()
    {
        using var rig = new ServiceRig();
        CreateAds(rig);
        var answers = new List<string>();
        AdMgr.Inst!.IsCustomValid(AdDefine.PlacementId.MainReward, AdDefine.PositionId.Hint, v => answers.Add("reward " + v));
        // The placement id doesn't match, so this question is answered False, and it still gets an
        // answer.
        AdMgr.Inst.IsCustomValid("other", AdDefine.PositionId.Hint, v => answers.Add("other " + v));
        rig.Frames();
        Assert.Equal(["reward True", "other False"], answers);

        var callback = EventCallback.ForPlacement("p");
        var heard = new List<string>();
        // Question ids count up from 1, and the returned id is what a later IsReady message must
        // name.
        Assert.Equal(1, callback.AddReadyQuestion(v => heard.Add("1:" + v)));
        Assert.Equal(2, callback.AddReadyQuestion(v => heard.Add("2:" + v)));
        var bridge = rig.Host.Services.Bridge;
        // A message is a truth value in any case, a space and a question id. "true 2" answers
        // question 2, "TRUE 2" then adds nothing because that question was already answered,
        // "False 1" answers question 1 although it comes later, and "nonsense" is dropped.
        bridge.Send(callback.ObjectName, "IsReady", "true 2");
        bridge.Send(callback.ObjectName, "IsReady", "TRUE 2");
        bridge.Send(callback.ObjectName, "IsReady", "False 1");
        bridge.Send(callback.ObjectName, "IsReady", "nonsense");
        rig.Frames();
        Assert.Equal(["2:True", "1:False"], heard);
    }

    /// <summary>
    /// The text before the colon is the code and the text after it the message. A code that is not
    /// a number becomes 0, as in "x:busy", and "7" without a colon keeps its code and gets the word
    /// "null" as message.
    /// </summary>
    [Theory]
    [InlineData("12:busy", 12, "busy")]
    [InlineData("x:busy", 0, "busy")]
    [InlineData("7", 7, "null")]
    [InlineData("", 0, "null")]
    public void Start_errors_are_read_as_a_code_and_a_message(string message, int code, string text)
    {
        using var rig = new ServiceRig();
        var listener = new RecordingInitListener();
        EventCallback.ForListener().InitListener = listener;
        rig.Host.Services.Bridge.Send(EventCallback.ListenerName, "OnInitError", message);
        rig.Frames();
        Assert.Equal(new AdError(code, text), listener.Error);
    }

    /// <summary>
    /// Create alone leaves rewarded videos refused; SetRewardAllowed(true) is what lets
    /// ShowCustomReward go on.
    /// </summary>
    private static void CreateAds(ServiceRig rig)
    {
        AdMgr.Create(false, GeneralData.Data.FirstTime, "uuid");
        AdMgr.Inst!.SetRewardAllowed(true);
    }

    /// <summary>
    /// One object answers for both bridge classes, so a test reads everything from a single sdk.
    /// The tests call this before CreateAds.
    /// </summary>
    private static ScriptedAdSdk Script(ServiceRig rig)
    {
        var sdk = new ScriptedAdSdk(rig.Host.Services.Bridge);
        rig.Host.Services.Bridge.RegisterClass(PondaxAdNative.BridgeClass, sdk);
        rig.Host.Services.Bridge.RegisterClass(PondaxAdNative.SettingsClass, sdk);
        return sdk;
    }

    /// <summary>
    /// The returned list is live: the callback keeps adding to it after this method returns, so a
    /// test can run more time and compare the same list again. With allowed true the manager must
    /// already exist, or Inst is null.
    /// </summary>
    private static List<AdShowType> Start(ServiceRig rig, bool allowed = true, string position = AdDefine.PositionId.Hint, int frames = 3)
    {
        if (!allowed)
            AdMgr.Create(false, default, "uuid");
        var heard = new List<AdShowType>();
        AdMgr.Inst!.ShowCustomReward(position, heard.Add);
        rig.Frames(frames);
        return heard;
    }

    private sealed class RecordingInitListener : IInitListener
    {
        /// <summary>
        /// Stays null until OnError is called, so a start error that never arrives fails the
        /// comparison.
        /// </summary>
        public AdError? Error { get; private set; }

        public void OnSuccess()
        {
        }

        public void OnError(AdError adError) => Error = adError;
    }
}
