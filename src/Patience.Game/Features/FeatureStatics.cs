using Patience.Game.Features.Hierarchical;
using Patience.Game.Features.Levels;
using Patience.Game.Persistence.Hub;

namespace Patience.Game.Features;

/// <summary>Joins the feature managers to the data-layer hub, and puts their process-wide state back.</summary>
public static class FeatureStatics
{
    /// <summary>Adds the level and segment managers' creation and initialisation to the hub; call before the hub creates its managers.</summary>
    public static void Register()
    {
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
        EventStatics.Register();
    }

    /// <summary>Forgets the feature managers and unsets every feature step.</summary>
    public static void ResetAll()
    {
        LevelDataManager.Reset();
        HierarchicalDataManager.Reset();
        EventStatics.ResetAll();
        FeatureHooks.Reset();
    }
}
