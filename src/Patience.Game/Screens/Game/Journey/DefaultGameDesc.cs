namespace Patience.Game.Screens.Game.Journey;

/// <summary>Every other game has no line.</summary>
public sealed class DefaultGameDesc : IGameDesc
{
    /// <inheritdoc />
    public void OnGameStart()
    {
    }

    /// <inheritdoc />
    public bool CanUsing() => false;

    /// <inheritdoc />
    public bool CanShowLongDesc() => false;

    /// <inheritdoc />
    public string GetShortDesc() => "";

    /// <inheritdoc />
    public void ShowLongDesc()
    {
    }
}
