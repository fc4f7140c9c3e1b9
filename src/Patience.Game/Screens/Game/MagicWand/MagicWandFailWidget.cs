/*
 * Holds what the two no-move offers share: button texts, the wand action, giving up and click
 * reports. Show labels the left button by game type, and OnClickLeft later acts on the same type,
 * so the two switches must stay in step. Subclasses supply the info string that Send attaches to
 * each click.
 */
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Handlers;
using Patience.Game.Engine.Model;
using Patience.Game.Frame.Logic;
using Patience.Game.Frame.Utils;
using Patience.Game.Services.Analytics;
using Patience.Game.Services.Analytics.Events;

namespace Patience.Game.Screens.Game.MagicWand;

/// <summary>The no-move offers: a wand on the right, giving up the deal as its game type allows on the left.</summary>
public abstract class MagicWandFailWidget : MagicWandWidget
{
    /// <summary>The analytics info of the offer.</summary>
    protected abstract string GetEventInfo();

    /// <inheritdoc />
    public override void Show()
    {
        base.Show();
        CloseButton.Owner.SetActive(true);
        // A daily challenge gets "39" because its left button replays, BuffDc gets "686" because
        // it leaves the game, and other types get "398" for a new game.
        LeftButtonDesc.Value = LocaleManager.Translate(CurrentType switch
        {
            GameType.DailyChallenge => "39",
            GameType.BuffDc => "686",
            _ => "398",
        });
        RightButtonDesc.Value = LocaleManager.Translate("759");
    }

    /// <inheritdoc />
    protected override string GetRewardPosition() => "nowand_fail";

    /// <inheritdoc />
    protected override void OnClickRight() => MagicWandHandler.UsingMagicWand(Position, CloseNode);

    /// <inheritdoc />
    protected override void OnClickLeft()
    {
        switch (CurrentType)
        {
            case GameType.BuffDc:
                BuffDcUILogic.LeaveGame(BuffDcUILogic.FailSource);
                Send(BtnClick.BtnNameEnum.BtnNameQuitBtn);
                break;
            case GameType.DailyChallenge:
                // A replay is reported under the same button name as a new game.
                ChessManager.Instance?.RePlay();
                Send(BtnClick.BtnNameEnum.BtnNameNewgameBtn);
                break;
            default:
                ChessManager.Instance?.NewGameByCurrentType();
                Send(BtnClick.BtnNameEnum.BtnNameNewgameBtn);
                break;
        }
        // CloseNode returns early when the dialog is no longer open, so an action above that
        // already closed it does no harm here.
        CloseNode();
    }

    /// <inheritdoc />
    protected override void OnClickClose()
    {
        Send(BtnClick.BtnNameEnum.BtnNameCloseBtn);
        CloseNode();
    }

    /// <summary>Sends a button click from the no-move dialog with this offer's info.</summary>
    protected void Send(BtnClick.BtnNameEnum name, ButtonClickAdExtra ad = default) =>
        AnalyzeMgr.SendBtnClick(name, BtnClick.SourceEnum.SourceFailScr, new ButtonClickInfoExtra(new BtnClick.InfoEnum(GetEventInfo()), null), ad);

    /// <summary>
    /// Read afresh at each use. Without a manager it falls back to Random: the left button shows
    /// "398", and a click starts no game but is still reported and closes the dialog.
    /// </summary>
    private static GameType CurrentType => ChessManager.Instance?.NowGameType() ?? GameType.Random;
}
