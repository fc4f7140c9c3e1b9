using Patience.Game.Engine.Model;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.Services.Device;

namespace Patience.Game.Services.Ads;

/// <summary>
/// Rewarded videos by position: one session at a time, a show id per position, a one-second overlay before an
/// SDK video, and the game's own promotion card when the SDK has none. Every request ends in NotReady, or in
/// the outcome of the video that plays.
/// </summary>
public sealed class AdMgr
{
    /// <summary>The show id of a position that has none.</summary>
    public const string InvalidShowId = "invalid_show_id";

    private const int BannerGames = 3;

    private readonly Dictionary<string, string> _adShowIdDict = new(10, StringComparer.Ordinal);
    private readonly List<string> _forbidDevices = ["Blocked model 1"];
    private IAdSession? _rewardAdSession;
    private bool _isRewardAllowed;
    private bool _isInterAllowed;
    private bool _hasInitReward;

    private AdMgr()
    {
    }

    /// <summary>The single instance.</summary>
    public static AdMgr? Inst { get; private set; }

    /// <summary>
    /// Whether the device has a network connection. The promotion card is packaged, so on the desktop this
    /// always answers yes; tests take the offline road by replacing it.
    /// </summary>
    public static Func<bool> IsNetworkReachable { get; set; } = () => true;

    /// <summary>The device model, which decides whether the SDK is started at all.</summary>
    public static string DeviceModel { get; set; } = Environment.OSVersion.Platform.ToString();

    /// <summary>Whether interstitials are allowed; they have no effect.</summary>
    public bool IsInterAllowed => _isInterAllowed;

    /// <summary>Whether the rewarded placement was set up after the SDK started.</summary>
    public bool HasInitReward => _hasInitReward;

    /// <summary>Makes the instance and starts the SDK.</summary>
    public static AdMgr Create(bool isDebug, DateTime installTime, string uuid)
    {
        Inst = new AdMgr();
        Inst.Init(isDebug, installTime, uuid);
        return Inst;
    }

    /// <summary>Allows or forbids interstitials (none is shown).</summary>
    public void SetInterAllowed(bool allowed) => _isInterAllowed = allowed;

    /// <summary>Allows or forbids rewarded videos.</summary>
    public void SetRewardAllowed(bool allowed) => _isRewardAllowed = allowed;

    /// <summary>Starts a rewarded request; the action hears its progress.</summary>
    public void ShowCustomReward(string position, Action<AdShowType>? action)
    {
        _rewardAdSession?.OnInterrupt();
        var session = new RewardAdSession(AdDefine.PlacementId.MainReward, position, action);
        _rewardAdSession = session;
        if (!_isRewardAllowed)
        {
            session.OnLimited();
            _rewardAdSession = null;
            return;
        }
        AnalyzeMgr.SendRewardAd(RewardAd.SourceEnum.Source0, position);
        ShowReward(position);
    }

    /// <summary>Stores a fresh show id for the position.</summary>
    public void RefreshShowId(string position) => _adShowIdDict[position] = PondaxAd.CreateAdShowId();

    /// <summary>The position's show id, or <see cref="InvalidShowId"/>.</summary>
    public string GetShowId(string position) => _adShowIdDict.TryGetValue(position, out var id) ? id : InvalidShowId;

    /// <summary>Answers whether to offer a video: for the rewarded placement, yes while online.</summary>
    public void IsCustomValid(string placement, string position, Action<bool> callback)
    {
        IsValid(placement, position, valid =>
            callback?.Invoke(placement == AdDefine.PlacementId.MainReward ? IsNetworkReachable() || valid : valid));
    }

    /// <summary>Whether more than three normal games were played.</summary>
    public bool IsBannerConditionMet() => (NormalModeData.Data?.TotalPlayed ?? 0) > BannerGames;

    /// <summary>No banner is shown.</summary>
    public void SetBannerAllowed(bool allowed)
    {
    }

    /// <summary>No interstitial is shown.</summary>
    public void ShowGameInterAd(GameType gameType, InterAdPosition position)
    {
    }

    /// <summary>Interstitial parameters; no effect.</summary>
    public void SetAbtestData(string interPair)
    {
    }

    /// <summary>Forgets the instance and the seams.</summary>
    internal static void Reset()
    {
        Inst = null;
        IsNetworkReachable = () => true;
        DeviceModel = Environment.OSVersion.Platform.ToString();
    }

    private void Init(bool isDebug, DateTime installTime, string uuid)
    {
        var model = DeviceModel.ToLowerInvariant();
        if (_forbidDevices.Any(device => model.StartsWith(device.ToLowerInvariant(), StringComparison.Ordinal)))
            return;
        var attribution = AnalyzeMgr.GetAttributionData();
        var settings = new PondaxAdSettings()
            .SetDebug(isDebug)
            .SetShowLog(isDebug)
            .SetTestMode(isDebug)
            .SetInstallTime(installTime)
            .SetEventListener(new AdEventListener())
            .SetInitListener(new AdInitListener(OnInitSuccess, null))
            .SetProductionId(PlatformDefine.ProductionId)
            .SetAppStoreUrl(PlatformDefine.AppStoreUrl, PlatformDefine.AppId)
            .SetUuid(uuid)
            .SetMediaSource(attribution.MediaSource)
            .SetCampaignId(attribution.CampaignId);
        var ad = PondaxAd.Get();
        ad.SetMuteAd(SettingsData.Data is { IsSoundOn: false } || DeviceDefine.IsMute());
        ad.Init(settings);
        AnalyzeMgr.GetAttributionDataAsync((Action<AnalyzeMgr.AttributionData>)(data =>
            PondaxAd.Get().RequestForCampaign(data.MediaSource, data.CampaignId, data.AttributionStatus)));
    }

    private void OnInitSuccess()
    {
        var ad = PondaxAd.Get();
        ad.SetADListener(AdDefine.PlacementId.MainReward, new AdRewardListener(OnRewardShow, OnRewardComplete, OnRewardClose, OnRewardError));
        ad.Load(AdDefine.PlacementId.MainReward);
        _hasInitReward = true;
    }

    private void IsValid(string placement, string position, Action<bool> callback) =>
        PondaxAd.Get().IsValid(placement, position, callback);

    private void IsReady(string placement, string position, Action<bool> callback) =>
        PondaxAd.Get().IsReady(placement, position, GetShowId(position), callback);

    private void RemoveShowId(string position) => _adShowIdDict.Remove(position);

    private void ShowReward(string position)
    {
        if (!_isRewardAllowed)
            return;
        var session = _rewardAdSession;
        IsReady(AdDefine.PlacementId.MainReward, position, ready =>
        {
            // A ready video the rewarded placement was never set up for could not be shown: it counts as
            // none, so the offer always hears an outcome.
            if (!ready || !_hasInitReward)
            {
                OnLogicRewardAction(AdShowType.NotReady);
                return;
            }
            if (!AdScreens.OpenPreAd(() => ShowRewardInternal(position)) && ReferenceEquals(session, _rewardAdSession))
                OnLogicRewardAction(AdShowType.NotReady);
        });
    }

    private void ShowRewardInternal(string position)
    {
        if (!_hasInitReward)
            return;
        OnLogicRewardAction(AdShowType.BeforeShow);
        PondaxAd.Get().Show(AdDefine.PlacementId.MainReward, position, GetShowId(position));
        RemoveShowId(position);
    }

    private void OnSDKRewardAdFail(IAdSession? session)
    {
        if (session is null)
            return;
        if (IsNetworkReachable())
            ShowSelfVideoReward(session);
        else
            session.OnNotReady();
    }

    private void ShowSelfVideoReward(IAdSession session) => new SelfRewardAdImpl(session).Show();

    private void OnRewardShow() => OnLogicRewardAction(AdShowType.Show);

    private void OnRewardComplete() => OnLogicRewardAction(AdShowType.Complete);

    private void OnRewardClose() => OnLogicRewardAction(AdShowType.Close);

    private void OnRewardError() => OnLogicRewardAction(AdShowType.Error);

    private void OnLogicRewardAction(AdShowType type)
    {
        var session = _rewardAdSession;
        switch (type)
        {
            case AdShowType.NotReady:
                OnSDKRewardAdFail(session);
                break;
            case AdShowType.BeforeShow:
                session?.OnReady();
                break;
            case AdShowType.Show:
                session?.OnShow();
                break;
            case AdShowType.Complete:
                session?.OnComplete();
                break;
            case AdShowType.Close:
                session?.OnClose();
                break;
            case AdShowType.Error:
                session?.OnError();
                break;
            default:
                D.Error("[AdMgr] Unexpected progress {0}", type);
                break;
        }
    }
}
