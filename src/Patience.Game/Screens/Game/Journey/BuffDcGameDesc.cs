using Patience.Game.Engine.Control;
using Patience.Game.Engine.Handlers;
using Patience.Game.Engine.Model;
using Patience.Game.Features.Buff;
using Patience.Game.Features.Dc;
using Patience.Game.Features.Journey;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;

namespace Patience.Game.Screens.Game.Journey;

/// <summary>The stage challenge's line: the rule buff of the stage and what is left of its limit.</summary>
public sealed class BuffDcGameDesc : IGameDesc
{
    /// <summary>The banner title's key, "Stage {0}".</summary>
    public const string TitleKey = "827";

    /// <summary>The text of a move limit.</summary>
    public const string MoveKey = "844";

    /// <summary>The text of a stock-turn limit.</summary>
    public const string CardResetKey = "843";

    /// <summary>The text of a game without auto-play.</summary>
    public const string NoAutoKey = "845";

    private BuffTarget _buffTarget;
    private string? _descFormat;

    /// <summary>The rule the line describes.</summary>
    public BuffTarget Target => _buffTarget;

    /// <inheritdoc />
    public void OnGameStart()
    {
        SetBuffTarget();
        SetFormat();
    }

    /// <inheritdoc />
    public bool CanUsing() => ChessManager.Instance?.NowGameType() == GameType.BuffDc && (BuffDataMgr.HasGameBuff() || SavedLimit() != PassLimitType.None);

    /// <inheritdoc />
    public bool CanShowLongDesc() => true;

    // A stage restored after midnight may carry another day's buffs; the limit it runs under is the saved one,
    // so that is what the line describes. Without a saved limit the buffs decide: resets over no auto-play over moves.
    private void SetBuffTarget()
    {
        _buffTarget = SavedLimit() switch
        {
            PassLimitType.LimitStep => BuffTarget.Move,
            PassLimitType.LimitCardReset => BuffTarget.CardReset,
            _ => BuffTarget.None,
        };
        if (_buffTarget != BuffTarget.None)
            return;
        foreach (var target in new[] { BuffTarget.Move, BuffTarget.NoAuto, BuffTarget.CardReset })
        {
            if (BuffDataMgr.HasGameBuff(target))
                _buffTarget = target;
        }
    }

    private static PassLimitType SavedLimit() => ChessManager.Instance?.Record.NowGameLimitType ?? PassLimitType.None;

    private void SetFormat()
    {
        var key = _buffTarget switch
        {
            BuffTarget.Move => MoveKey,
            BuffTarget.CardReset => CardResetKey,
            BuffTarget.NoAuto => NoAutoKey,
            _ => null,
        };
        if (key is not null)
            _descFormat = LocaleManager.Translate(key);
    }

    /// <inheritdoc />
    public string GetShortDesc() => Describe(Math.Max(0, ChessHandler.GetRuntimeLimitedValue()));

    /// <summary>The full description, with the stage's whole limit.</summary>
    public string GetLongDesc() => Describe(ChessHandler.GetLimitedValue());

    private string Describe(int value)
    {
        if (string.IsNullOrEmpty(_descFormat))
            return "";
        return _buffTarget == BuffTarget.NoAuto ? _descFormat : string.Format(System.Globalization.CultureInfo.CurrentCulture, _descFormat, value);
    }

    /// <inheritdoc />
    public void ShowLongDesc()
    {
        if (MainPage.Instance is not { } page || page.GetNode<GameDescNode>() is { IsOpening: true })
            return;
        page.OpenNode<GameDescNode>(OpenPolicy.Default, new GameDescNodeArg
        {
            Title = LocaleManager.TranslateFormat(TitleKey, DcDataManager.Inst?.GameStage ?? DcDataManager.FirstStage),
            Tips = GetLongDesc(),
            Duration = JourneyHandler.BannerDuration,
            DropDuration = JourneyHandler.BannerDropDuration,
            Offset = page.Size.Y,
        });
    }
}
