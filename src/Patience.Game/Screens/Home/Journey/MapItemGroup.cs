using Patience.Game.Features.Journey;
using Patience.Toolkit.Scene;

namespace Patience.Game.Screens.Home.Journey;

/// <summary>One tile of the map: its art, its levels and the road between them.</summary>
public sealed class MapItemGroup : Component
{
    /// <summary>The tile's levels, lowest first.</summary>
    public LevelItem[] Levels { get; set; } = [];

    /// <summary>The road leading up from each level, in the same order.</summary>
    public RouteItem[] Routes { get; set; } = [];

    /// <summary>The tile's art.</summary>
    public Patience.Toolkit.Drawing.Image Art { get; set; } = null!;

    /// <summary>What is drawn at tile scale (art, levels and road), scaled to the map's width.</summary>
    public SceneObject Body { get; set; } = null!;

    /// <summary>The tile's index on the map.</summary>
    public int Index { get; private set; } = -1;

    /// <summary>The level of the tile's first item.</summary>
    public int StartLevel { get; private set; }

    /// <summary>Fills the tile for index <paramref name="itemIndex"/>; the current level, when it is here, is handed to <paramref name="onCurrent"/>.</summary>
    public void Enter(int itemIndex, Action<LevelItem, bool, MapItemGroup>? onCurrent)
    {
        Index = itemIndex;
        StartLevel = JourneyMapLayout.StartLevel(itemIndex);
        var journey = JourneyDataManager.Instance;
        for (var i = 0; i < Levels.Length; i++)
        {
            var level = StartLevel + i;
            var info = journey?.GetLevelInfo(level) ?? default;
            if (info.IsCurrent)
                onCurrent?.Invoke(Levels[i], info.IsHardLevel, this);
            Levels[i].Enter(level, info);
            Routes[i].Enter(info.IsPassed);
        }
    }

    /// <summary>Leaves every level.</summary>
    public void Exit()
    {
        foreach (var level in Levels)
            level.Exit();
        Index = -1;
    }
}
