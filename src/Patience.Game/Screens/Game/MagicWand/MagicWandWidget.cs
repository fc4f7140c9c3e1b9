using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Ads;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.TableView.Sound;
using Patience.Toolkit.Scene;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.MagicWand;

/// <summary>One offer of the no-move dialog, drawn on the dialog's shared texts and buttons.</summary>
public abstract class MagicWandWidget : Component
{
    /// <summary>The title's key.</summary>
    public const string TitleKey = "870";

    /// <summary>The dialog's title.</summary>
    public TextGraphic Title { get; set; } = null!;

    /// <summary>The offer's text.</summary>
    public TextGraphic Content { get; set; } = null!;

    /// <summary>The wand count or reward.</summary>
    public TextGraphic PropCount { get; set; } = null!;

    /// <summary>The give-up button.</summary>
    public Button LeftButton { get; set; } = null!;

    /// <summary>The give-up button's text.</summary>
    public TextGraphic LeftButtonDesc { get; set; } = null!;

    /// <summary>The wand button.</summary>
    public Button RightButton { get; set; } = null!;

    /// <summary>The wand button's text.</summary>
    public TextGraphic RightButtonDesc { get; set; } = null!;

    /// <summary>The close button.</summary>
    public Button CloseButton { get; set; } = null!;

    /// <summary>The video placement of the offer.</summary>
    protected string Position { get; private set; } = "";

    /// <summary>The show id drawn when the offer was shown.</summary>
    protected string RewardAdId { get; private set; } = "";

    /// <summary>Binds the buttons and shows them.</summary>
    public virtual void Apply()
    {
        LeftButton.Clicked += OnClickLeft;
        RightButton.Clicked += OnClickRight;
        CloseButton.Clicked += OnClickClose;
        SetButtons(true);
    }

    /// <summary>Lets go of the buttons and hides them.</summary>
    public virtual void DisApply()
    {
        LeftButton.ClearClicked();
        RightButton.ClearClicked();
        CloseButton.ClearClicked();
        SetButtons(false);
    }

    /// <summary>Fills the texts and reports the offer.</summary>
    public virtual void Show()
    {
        Position = GetRewardPosition();
        AdMgr.Inst?.RefreshShowId(Position);
        RewardAdId = AdMgr.Inst?.GetShowId(Position) ?? AdMgr.InvalidShowId;
        Title.Value = LocaleManager.Translate(TitleKey);
        SendShowEvent();
    }

    /// <summary>Reports the offer as shown.</summary>
    protected virtual void SendShowEvent() => AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameFailScr, ScrShow.SourceEnum.SourceGameScr);

    /// <summary>The give-up button.</summary>
    protected abstract void OnClickLeft();

    /// <summary>The wand button.</summary>
    protected abstract void OnClickRight();

    /// <summary>The close button.</summary>
    protected abstract void OnClickClose();

    /// <summary>The video placement of the offer.</summary>
    protected abstract string GetRewardPosition();

    /// <summary>Closes the dialog.</summary>
    protected void CloseNode()
    {
        if (MainPage.Instance?.GetNode<MagicWandFailNode>() is not { IsOpen: true })
            return;
        SoundMgr.Inst?.PlaySound(SoundIndex.Dropdown);
        MainPage.Instance.CloseNode<MagicWandFailNode>(false);
    }

    private void SetButtons(bool shown)
    {
        LeftButton.Owner.SetActive(shown);
        RightButton.Owner.SetActive(shown);
        CloseButton.Owner.SetActive(shown);
    }
}
