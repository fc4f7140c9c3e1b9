using Patience.Game.Persistence.Records;

namespace Patience.Game.Features.Props;

/// <summary>A change of a prop count, as announced on the bus.</summary>
/// <param name="IsUse">Props were spent; false when granted.</param>
/// <param name="Type">The prop.</param>
/// <param name="GetSource">Where granted props came from; empty when spent.</param>
/// <param name="UseSource">What spent props were used for; empty when granted.</param>
public readonly record struct PropUpdateInfo(bool IsUse, PropType Type, string GetSource, string UseSource);
