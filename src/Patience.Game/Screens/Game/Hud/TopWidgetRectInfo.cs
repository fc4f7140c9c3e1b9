using System.Numerics;
using Patience.Game.Engine.Model;

namespace Patience.Game.Screens.Game.Hud;

/// <summary>Where the top bar's labels sit for one kind of game: anchored position and size in each orientation.</summary>
public sealed record TopWidgetRectInfo(GameType Type, Vector2 HPos, Vector2 HSize, Vector2 VPos, Vector2 VSize);
