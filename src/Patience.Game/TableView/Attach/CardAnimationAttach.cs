using Patience.Game.TableView.Cards;

namespace Patience.Game.TableView.Attach;

/// <summary>An animation that belongs to one card and follows its life: made once, then reused.</summary>
public abstract class CardAnimationAttach
{
    /// <summary>The card it plays on, once initialised.</summary>
    protected CardView? View { get; private set; }

    /// <summary>How many times it has played (for the table's own checks).</summary>
    public int PlayCount { get; private set; }

    /// <summary>Whether it is resting (not showing).</summary>
    public bool IsResting { get; private set; } = true;

    /// <summary>Once, when first made.</summary>
    public virtual void Create()
    {
    }

    /// <summary>When dropped.</summary>
    public virtual void Destroy() => View = null;

    /// <summary>Binds the card.</summary>
    public virtual void Init(CardView card) => View = card;

    /// <summary>Back to the first pose, or its effect recycled.</summary>
    public virtual void Rest() => IsResting = true;

    /// <summary>Plays on the card.</summary>
    public virtual void Play()
    {
        if (View is null)
            return;
        PlayCount++;
        IsResting = false;
    }

    /// <summary>Takes the caller's parameter.</summary>
    public virtual void SetParam(object? param)
    {
    }
}
