using Patience.Game.Engine.Model;

namespace Patience.Game.Engine.Commands;

/// <summary>An undoable move; its five public fields are what the undo list saves.</summary>
public abstract class BaseCardCmd
{
    /// <summary>Pile digits of the move record, indexed by a number.</summary>
    protected static readonly string[] CardReplayIndex = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>The token every undo appends to the move record.</summary>
    protected const string UndoToken = "U00";

    /// <summary>Makes a command of the given code.</summary>
    protected BaseCardCmd(string name) => Name = name;

    /// <summary>The one-letter code of the command kind, "a" to "h".</summary>
    public string Name { get; }

    /// <summary>The card's index; for a draw, the number of cards turned.</summary>
    public int Id { get; set; }

    /// <summary>The holder the card came from.</summary>
    public HolderId HolF { get; set; }

    /// <summary>The destination holder.</summary>
    public HolderId HolT { get; set; }

    /// <summary>The index of the pile card this move turned face up, −1 when none.</summary>
    public int Flip { get; set; } = -1;

    /// <summary>Runs the move: counts the action; the kinds change the table.</summary>
    public virtual void DoCmd(ChessData chess) => chess.Record.RoundActId++;

    /// <summary>Runs the exact reverse of the move.</summary>
    public abstract void UndoCmd(ChessData chess);

    /// <summary>Whether the table lies as this move left it, so that its reverse is exact.</summary>
    public abstract bool CanUndo(ChessData chess);

    /// <summary>Whether the saved fields name valid cards and holders.</summary>
    public abstract bool IsValid();

    /// <summary>"7", "8", "9", "A" for foundations A to D, else empty.</summary>
    public static string GetResultHolderIdString(HolderId holder) => holder switch
    {
        HolderId.A => "7",
        HolderId.B => "8",
        HolderId.C => "9",
        HolderId.D => "A",
        _ => "",
    };

    /// <summary>"0" to "9", "A" to "D" for 10 to 13, "Z" above.</summary>
    public static string GetPlayMoveCardString(int count) => count switch
    {
        >= 0 and <= 9 => CardReplayIndex[count],
        10 => "A",
        11 => "B",
        12 => "C",
        13 => "D",
        _ => "Z",
    };

    /// <summary>Appends a move to the move record: the holder it left, the holder it reached and how many cards went.</summary>
    protected static void RecordMove(ChessData chess, string from, string to, string count = "1")
    {
        chess.AddCmdData(from);
        chess.AddCmdData(to);
        chess.AddCmdData(count);
    }

    /// <summary>The card the command moves.</summary>
    protected CardData Card(ChessData chess) => chess.CacheCards[Id];

    /// <summary>The pile digit of a holder.</summary>
    protected static string PileDigit(HolderId pile) => CardReplayIndex[(int)pile];

    /// <summary>A card index, or −1 for none in <see cref="Flip"/>.</summary>
    protected static bool IsCard(int index) => index is >= 0 and < CardUtil.DeckSize;

    /// <summary>One of the seven piles.</summary>
    protected static bool IsPile(HolderId holder) => holder is >= HolderId.A and <= HolderId.G;

    /// <summary>One of the four foundations.</summary>
    protected static bool IsFoundation(HolderId holder) => holder is >= HolderId.A and <= HolderId.D;

    /// <summary>Whether the card is the top of that holder.</summary>
    protected static bool IsTop(ChessData chess, int index, Zone zone, HolderId holder) =>
        chess.GetLastCard(zone, holder) is { } top && top.Index == index;

    /// <summary>Turns the exposed top of a pile face up, reporting it; returns its index or −1.</summary>
    protected static int TurnExposed(ChessData chess, HolderId pile)
    {
        if (chess.PlayData.GetTheLastCard(pile) is not { IsUnlock: false } top)
            return -1;
        top.IsUnlock = true;
        chess.View.RefreshCard(top, true);
        chess.Operations.OperateCard(Zone.Play, Zone.Play, top, CardOperateType.Manual, true);
        return top.Index;
    }

    /// <summary>After a card was turned: the flip sound, and the auto-complete button once the table can finish itself.</summary>
    protected static void AfterTurn(ChessData chess)
    {
        chess.View.PlaySound(TableSound.CardFlip);
        if (chess.IsAutoFill())
            chess.View.SetAutoFillButton(true);
    }

    /// <summary>Turns the card this move had turned face down again.</summary>
    protected void UnturnExposed(ChessData chess)
    {
        if (Flip == -1)
            return;
        var card = chess.CacheCards[Flip];
        card.IsUnlock = false;
        chess.View.RefreshCard(card, true);
        chess.Operations.OperateCard(Zone.Play, Zone.Play, card, CardOperateType.Undo, false);
    }

    /// <summary>The turned card, if any, is still the face-up top of the pile.</summary>
    protected bool FlipFits(ChessData chess) =>
        Flip == -1 || (IsTop(chess, Flip, Zone.Play, HolF) && chess.CacheCards[Flip].IsUnlock);
}
