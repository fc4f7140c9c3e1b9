namespace Patience.Game.Services.Ads;

/// <summary>Base of the sessions: the position, the placement and the caller's progress action.</summary>
public abstract class BaseAdSession(string placement, string position, Action<AdShowType>? action) : IAdSession
{
    /// <summary>The caller's action; may be none.</summary>
    protected Action<AdShowType>? Action { get; } = action;

    /// <summary>The placement.</summary>
    public string PlacementId { get; } = placement;

    /// <summary>The position.</summary>
    public string Position { get; } = position;

    /// <inheritdoc/>
    public virtual void OnReady()
    {
    }

    /// <inheritdoc/>
    public virtual void OnNotReady()
    {
    }

    /// <inheritdoc/>
    public virtual void OnShow()
    {
    }

    /// <inheritdoc/>
    public virtual void OnComplete()
    {
    }

    /// <inheritdoc/>
    public virtual void OnClose()
    {
    }

    /// <inheritdoc/>
    public virtual void OnError()
    {
    }

    /// <inheritdoc/>
    public virtual void OnInterrupt()
    {
    }

    /// <inheritdoc/>
    public virtual void OnLimited()
    {
    }
}
