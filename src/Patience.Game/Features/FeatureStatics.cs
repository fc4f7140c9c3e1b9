using Patience.Game.Features.Deck;
using Patience.Game.Features.Hierarchical;
using Patience.Game.Features.Levels;
using Patience.Game.Persistence.Hub;

namespace Patience.Game.Features;

/// <summary>Joins the feature managers to the data-layer hub, and puts their process-wide state back.</summary>
public static class FeatureStatics
{
    private static bool _registered;

    /// <summary>
    /// Adds the feature managers' creation and initialisation to the hub; call before the hub creates its
    /// managers. A second call adds nothing.
    /// </summary>
    public static void Register()
    {
        if (_registered)
            return;
        _registered = true;
        DataLayerHooks.Create.Add(() =>
        {
            LevelDataManager.Create();
            HierarchicalDataManager.Create();
        });
        DataLayerHooks.Init.Add((_, crossDays) =>
        {
            LevelDataManager.Instance?.Init();
            HierarchicalDataManager.Instance?.Init(crossDays);
        });
        DeckStatics.Register();
    }

    /// <summary>Forgets the feature managers and unsets every feature step.</summary>
    public static void ResetAll()
    {
        LevelDataManager.Reset();
        HierarchicalDataManager.Reset();
        DeckStatics.Reset();
        FeatureHooks.Reset();
        _registered = false;
    }
}
