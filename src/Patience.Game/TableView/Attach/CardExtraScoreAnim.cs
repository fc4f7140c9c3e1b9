namespace Patience.Game.TableView.Attach;

/// <summary>The extra-score number that rises from a card after its move.</summary>
public sealed class CardExtraScoreAnim : CardAnimationAttach
{
    /// <summary>The points shown.</summary>
    public int Points { get; private set; }

    /// <inheritdoc />
    public override void SetParam(object? param) => Points = param is int points ? points : 0;
}
