using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Commands;

/// <summary>Builds commands for a move, and rebuilds saved ones.</summary>
public static class CardCmdFactory
{
    /// <summary>A new draw.</summary>
    public static DrawCardCmd CreateDrawCard() => new();

    /// <summary>A new stock reset.</summary>
    public static DrawResetCmd CreateDrawReset() => new();

    /// <summary>The command for a candidate move, or nothing.</summary>
    public static BaseCardCmd? Create(CheckResult? result) =>
        result?.Target is { } card ? Create(card.Index, card.ZoneType, result.ToZone, result.ToHolderId) : null;

    /// <summary>The command for a card moving between zones, or nothing for a pair no command makes.</summary>
    public static BaseCardCmd? Create(int cardId, Zone fromZone, Zone toZone, HolderId toHolder)
    {
        BaseCardCmd? cmd = (fromZone, toZone) switch
        {
            (Zone.Play, Zone.Play) => new PlayPlayCmd(),
            (Zone.Play, Zone.Result) => new PlayResultCmd(),
            (Zone.Result, Zone.Result) => new ResultResultCmd(),
            (Zone.Result, Zone.Play) => new ResultPlayCmd(),
            (Zone.Hide, Zone.Play) => new HidePlayCmd(),
            (Zone.Hide, Zone.Result) => new HideResultCmd(),
            _ => null,
        };
        if (cmd is null)
            return null;
        cmd.Id = cardId;
        cmd.HolT = toHolder;
        return cmd;
    }

    /// <summary>Rebuilds a saved command by its code, or nothing for an unknown code or invalid fields.</summary>
    public static BaseCardCmd? Create(SavedCardCmd saved)
    {
        BaseCardCmd? cmd = saved.Name switch
        {
            "a" => new DrawCardCmd { Id = saved.Id },
            "b" => new DrawResetCmd(),
            "c" => new HidePlayCmd { Id = saved.Id, HolT = saved.HolT },
            "d" => new HideResultCmd { Id = saved.Id, HolT = saved.HolT },
            "e" => new PlayPlayCmd { Id = saved.Id, HolF = saved.HolF, HolT = saved.HolT, Flip = saved.Flip },
            "f" => new PlayResultCmd { Id = saved.Id, HolF = saved.HolF, HolT = saved.HolT, Flip = saved.Flip },
            "g" => new ResultPlayCmd { Id = saved.Id, HolF = saved.HolF, HolT = saved.HolT },
            "h" => new ResultResultCmd { Id = saved.Id, HolF = saved.HolF, HolT = saved.HolT },
            _ => null,
        };
        return cmd is { } c && c.IsValid() ? c : null;
    }

    /// <summary>The saved fields of a command.</summary>
    public static SavedCardCmd ToSaved(BaseCardCmd cmd) => new(cmd.Name, cmd.Id, cmd.HolF, cmd.HolT, cmd.Flip);
}
