using Patience.Toolkit.Drawing;

namespace Patience.Game.Screens.Home.CustomTable;

/// <summary>One tile of the backgrounds grid: the background it stands for, the one in use, its small picture and a description key (empty here).</summary>
public sealed record DeskItemData(int Id, int SelectedId, Sprite? ItemSprite, string Desc = "");
