using Patience.Game.Features.Gem;
using Patience.Game.Frame.Components;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Screens.Home.Events;
using Patience.Game.Theme;
using Patience.Toolkit.Scene;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Hud.Gem;

/// <summary>
/// The gem event's button: the week's gem, the progress to the next reward and the time left; it glows with
/// "Claim!" while a reward waits and the bar is up, and opens the reward ladder. It exists only while gems are
/// collected in the game; the home page's button shows the open event instead.
/// </summary>
public class GemRewardButton : Component
{
    /// <summary>The text while a reward waits.</summary>
    public const string OpenTipKey = "678";

    readonly BusListeners _activityListeners = new();
    readonly BusListeners _entryListeners = new();
    EventMedallion _medallion = null!;
    CustomTimer _timer = null!;
    TextGraphic _openTipText = null!;
    bool _effect;
    bool _entryShown;

    /// <summary>The button.</summary>
    public EventMedallion Medallion => _medallion;

    /// <summary>Whether the reward-ready highlight runs.</summary>
    public bool IsHighlighted => _effect;

    /// <summary>The countdown to the event's end, on the line under the disc.</summary>
    public CustomTimer Timer => _timer;

    /// <summary>The line that says a reward waits; it takes the countdown's place while the highlight runs.</summary>
    public TextGraphic OpenTip => _openTipText;


    static GemDataManager? Gems => GemDataManager.Instance;

    /// <summary>Adds the button's component to a new medallion; the entry starts hidden.</summary>
    public static T Create<T>(string name)
        where T : GemRewardButton, new()
    {
        var medallion = EventMedallion.Create(name, EventArt.GemAtlas, "gem_club");
        medallion.Progress.Owner.SetActive(true);
        var button = medallion.Owner.AddComponent<T>();
        button._medallion = medallion;
        button._timer = CustomTimer.Attach(medallion.Caption);
        button._openTipText = Label.Caption(LocaleManager.Translate(OpenTipKey), Palette.OnFelt).Wide(medallion.Caption.Rect.SizeDelta.X);
        button._openTipText.Owner.Name = "OpenTip";
        button._openTipText.Owner.SetParent(medallion.Owner, keepWorld: false);
        button._openTipText.Owner.SetActive(false);
        medallion.Owner.SetActive(false);
        return button;
    }

    /// <summary>Sets the entry up for the current event and follows event starts and ends.</summary>
    public void Apply()
    {
        DisApply();
        Init();
        _activityListeners.Add<int>(MessageCmd.StartRewardGemActivity, OnGemActivityStart);
        _activityListeners.Add<int>(MessageCmd.EndRewardGemActivity, OnGemActivityEnd);
    }

    /// <summary>Hides the entry and stops following.</summary>
    public void DisApply()
    {
        Clear();
        _activityListeners.RemoveAll();
    }

    /// <summary>The bar slid in or out.</summary>
    public virtual void OnBehaviourBarChange(bool show) => SetEffectState(show && (Gems?.HasReward() ?? false));

    /// <summary>A reward became due or was taken.</summary>
    public virtual void OnRewardInfoChange(bool hasReward) => SetEffectState(hasReward && IsAlphaOk());

    /// <summary>The table-look preview started.</summary>
    public virtual void OnEnterPreview() => SetEffectState(false);

    /// <summary>The table-look preview ended.</summary>
    public virtual void OnExitPreview() => SetEffectState((Gems?.HasReward() ?? false) && IsAlphaOk());

    /// <summary>Opens the reward ladder.</summary>
    public virtual void OnClick()
    {
        SetEffectState(false);
        MainPage.Instance?.OpenNode<GemRewardNode>(OpenPolicy.Default);
    }

    /// <summary>Whether the entry shows now: gems are collected in the current game and the event is open.</summary>
    protected virtual bool ShowsEntry() => Gems is { IsOpenRewardGemGame: true, IsGemOpen: true };

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        _entryListeners.RemoveAll();
        _activityListeners.RemoveAll();
    }

    void Init()
    {
        _entryShown = InitInfo();
        _medallion.Owner.SetActive(_entryShown);
        if (!_entryShown)
            return;
        OnRewardInfoChange(Gems!.HasReward());
        _medallion.Button.Clicked += OnClick;
        _entryListeners.Add(MessageCmd.OnEnterPreview, OnEnterPreview);
        _entryListeners.Add(MessageCmd.OnExitPreview, OnExitPreview);
        _entryListeners.Add<bool>(MessageCmd.GemRewardStateChange, OnRewardInfoChange);
        _entryListeners.Add<bool>(MessageCmd.OnBehaviourBarChange, OnBehaviourBarChange);
    }

    bool InitInfo()
    {
        if (!ShowsEntry())
            return false;
        SetButtonInfo();
        return true;
    }

    void SetButtonInfo()
    {
        var gems = Gems!;
        var (have, need) = gems.GetRewardProgress();
        _medallion.Progress.SetWithoutNotify((have, need) == (-1, -1) ? 1 : need > 0 ? (float)have / need : 0);
        _timer.CountTo(gems.GemExpiredTime);
        if (gems.EventRow is { } row)
            EventArt.SetSprite(_medallion.Picture, row.Atlas, row.BtnName);
    }

    void Clear()
    {
        _timer.Pause();
        SetEffectState(false);
        _entryShown = false;
        _medallion.Owner.SetActive(false);
        _medallion.Button.Clicked -= OnClick;
        _entryListeners.RemoveAll();
    }

    void SetEffectState(bool active)
    {
        _openTipText.Owner.SetActive(active);
        _medallion.Caption.Owner.SetActive(!active);
        if (active && _effect)
            return;
        _effect = active;
        _medallion.SetAttention(active);
    }

    bool IsAlphaOk() => Math.Abs((Owner.GetComponentAbove<FadeGroup>()?.Alpha ?? 1) - 1) < 0.01f;

    void OnGemActivityStart(int id)
    {
        _ = id;
        Clear();
        Init();
    }

    void OnGemActivityEnd(int id)
    {
        _ = id;
        Clear();
    }
}
