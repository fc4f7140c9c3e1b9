/*
 * Offers the player a held wand on the no-move dialog. The node picks this offer when the wand
 * total is above zero, then calls Apply and Show; the base classes fill the title and button texts
 * and handle giving up.
 */
using System.Globalization;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;

namespace Patience.Game.Screens.Game.MagicWand;

/// <summary>The offer while the player holds wands: use one.</summary>
public sealed class MagicWandFailEnough : MagicWandFailWidget
{
    /// <inheritdoc />
    public override void Show()
    {
        base.Show();
        Content.Value = LocaleManager.Translate("873");
        // The total is read at each Show, so reopening the dialog refreshes it.
        PropCount.Value = GeneralData.Data.MagicWandTotalCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc />
    protected override string GetEventInfo() => "wand_fail";

    /// <inheritdoc />
    protected override void SendShowEvent() =>
        AnalyzeMgr.SendScreenShow(ScrShow.ScrNameEnum.ScrNameFailScr, ScrShow.SourceEnum.SourceGameScr, new ScrShow.InfoEnum(GetEventInfo()));

    /// <inheritdoc />
    protected override void OnClickRight()
    {
        // The base starts the wand use with CloseNode as its callback; the click is reported after
        // that call returns.
        base.OnClickRight();
        Send(BtnClick.BtnNameEnum.BtnNameConfirmBtn);
    }
}
