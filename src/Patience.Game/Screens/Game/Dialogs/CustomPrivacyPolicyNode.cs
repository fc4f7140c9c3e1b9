using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;
using Patience.Game.Services.Consent;
using Patience.Toolkit.Widgets;
using TextGraphic = Patience.Toolkit.Text.Text;

namespace Patience.Game.Screens.Game.Dialogs;

/// <summary>
/// Asks the player to accept the terms and the privacy policy, once, during start-up. The two links open the
/// pages and leave the dialog up; agreeing is the only way out.
/// </summary>
public sealed partial class CustomPrivacyPolicyNode : DialogNode
{
    /// <summary>The message's key.</summary>
    public const string ContentKey = "180";

    /// <summary>The terms link's key.</summary>
    public const string ServiceKey = "181";

    /// <summary>The privacy link's key.</summary>
    public const string PolicyKey = "182";

    /// <summary>The agree button's key.</summary>
    public const string AgreeKey = "183";

    /// <summary>The title's key.</summary>
    public const string TitleKey = "consent_title";

    private TextGraphic _title = null!;
    private TextGraphic _content = null!;
    private TextGraphic _serviceDesc = null!;
    private TextGraphic _policyDesc = null!;
    private TextGraphic _agreeDesc = null!;
    private Button _serviceButton = null!;
    private Button _policyButton = null!;
    private Button _agreeButton = null!;

    /// <summary>The terms link.</summary>
    public Button ServiceButton => _serviceButton;

    /// <summary>The privacy link.</summary>
    public Button PolicyButton => _policyButton;

    /// <summary>The agree button.</summary>
    public Button AgreeButton => _agreeButton;

    /// <summary>Opens the dialog on the main page; false when there is no page to open it on.</summary>
    public static bool Open() => MainPage.Instance?.OpenNode<CustomPrivacyPolicyNode>(OpenPolicy.Default) is { IsOpening: true };

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        IsShowAnim = false;
        IsRemove = true;
        Layer = UILayer.Dialog;
    }

    /// <inheritdoc />
    protected override IEnumerable<(Button Button, Action OnClick)> Clicks =>
    [
        (_serviceButton, OnClickService),
        (_policyButton, OnClickPolicy),
        (_agreeButton, OnClickAgree),
    ];

    /// <inheritdoc />
    public override void RefreshLocale()
    {
        _title.Value = LocaleManager.Translate(TitleKey);
        _content.Value = LocaleManager.Translate(ContentKey);
        _serviceDesc.Value = LocaleManager.Translate(ServiceKey);
        _policyDesc.Value = LocaleManager.Translate(PolicyKey);
        _agreeDesc.Value = LocaleManager.Translate(AgreeKey);
    }

    /// <inheritdoc />
    public override void OnOpen(IReadOnlyList<object?> args)
    {
        base.OnOpen(args);
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNamePrivacyScr, ScrShow.SourceEnum.SourceGameScr);
    }

    private void OnClickService()
    {
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameTermsBtn, BtnClick.SourceEnum.SourcePrivacyScr);
        PrivacyPolicyMgr.OpenService();
    }

    private void OnClickPolicy()
    {
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNamePpBtn, BtnClick.SourceEnum.SourcePrivacyScr);
        PrivacyPolicyMgr.OpenPrivacy();
    }

    private void OnClickAgree()
    {
        if (!IsOpen)
            return;
        AnalyzeMgr.SendBtnClick(BtnClick.BtnNameEnum.BtnNameConfirmBtn, BtnClick.SourceEnum.SourcePrivacyScr);
        PrivacyPolicyMgr.Agree();
        ParentPage?.CloseNode<CustomPrivacyPolicyNode>(false);
    }
}
