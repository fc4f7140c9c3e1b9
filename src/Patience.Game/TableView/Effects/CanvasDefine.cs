using System.Numerics;

namespace Patience.Game.TableView.Effects;

/// <summary>The reference resolutions and width-or-height match weights of a canvas in each orientation.</summary>
public sealed record CanvasDefine(Vector2 VerResolution, Vector2 HorResolution, float VerMatchWeight, float HorMatchWeight);
