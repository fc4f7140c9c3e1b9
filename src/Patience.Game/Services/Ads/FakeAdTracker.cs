namespace Patience.Game.Services.Ads;

/// <summary>The provider of this platform: tracking is authorised and nothing is asked.</summary>
public sealed class FakeAdTracker : IAdTracker
{
    /// <inheritdoc/>
    public void Init()
    {
    }

    /// <inheritdoc/>
    public void ShowATT(Action<EATTStatus>? callback) => callback?.Invoke(EATTStatus.Authorized);

    /// <inheritdoc/>
    public EATTStatus GetStatus() => EATTStatus.Authorized;
}
