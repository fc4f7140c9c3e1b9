namespace Patience.Game.TableView.Effects;

/// <summary>One line of an emitter's burst: how many effects of a type, when, how far apart, and with which timing.</summary>
/// <param name="DelayTime">Seconds before the first effect.</param>
/// <param name="Interval">Seconds between two effects.</param>
/// <param name="Number">How many effects (a fraction rounds up).</param>
/// <param name="Duration">Seconds of each effect's motion.</param>
/// <param name="PfxInfoType">The timing preset of the effects.</param>
/// <param name="PfxType">The effect type.</param>
public readonly record struct PfxItem(float DelayTime, float Interval, float Number, float Duration, PfxInfoAssetType PfxInfoType, PfxType PfxType);
