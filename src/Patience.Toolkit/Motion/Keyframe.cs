namespace Patience.Toolkit.Motion;

/// <summary>One key of a <see cref="Curve"/>: a value at a time with the slopes that arrive at and leave it.</summary>
/// <param name="Time">Where the key sits on the curve's time axis.</param>
/// <param name="Value">The curve's value at the key.</param>
/// <param name="InTangent">The slope (value per time) with which the curve arrives at the key.</param>
/// <param name="OutTangent">The slope with which the curve leaves the key; infinite holds the value until the next key.</param>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
