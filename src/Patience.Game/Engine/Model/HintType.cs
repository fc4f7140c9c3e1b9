namespace Patience.Game.Engine.Model;

/// <summary>The kind of a suggested move; the suggesting rule's order number minus 1000.</summary>
public enum HintType
{
    None = 0,
    HintAceToResult = 1,
    PlayingAceToResult = 2,
    FlipCardHintInvisible = 3,
    FlipCard = 4,
    FlipCardMovePlayingK = 5,
    FlipCardMovePlaying = 6,
    MoveHintKToPlaying = 7,
    MoveHintToPlaying = 8,
    MovePlayingToResult = 9,
    SplitPlayingForResult = 10,
    SinglePlayingToResult = 11,
    MoveHintToResult = 12,
    MovePlayingForHint = 13,
    ResultBackForHintMove = 14,
    ResultBackForFlipCard = 15,
    FlipCardHintVisible = 16,
    HintReset = 17,
    MoveCardWhenAllFlip = 18,
}
