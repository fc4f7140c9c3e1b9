using System.Globalization;

namespace Patience.Game.Services.Ads;

/// <summary>An error reported by the ad SDK.</summary>
public sealed record AdError(int Code, string Msg)
{
    /// <inheritdoc/>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "errorCode={0}:msg={1}", Code, Msg);
}
