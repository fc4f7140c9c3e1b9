using System.Numerics;

namespace Patience.Game.Frame.Logic;

/// <summary>The deck whose details are asked for, where its tile was pressed, and the analytics source.</summary>
public sealed record DeckDetailsUILogicArg(int DeckId, Vector3 Position, string Source);
