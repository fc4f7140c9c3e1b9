namespace Patience.Game.Features.Fish;

/// <summary>The fortune activity's data.</summary>
public static class FishDataManager
{
    /// <summary>Loads the activity's art when the activity runs.</summary>
    public static void LoadActivityRes()
    {
    }
}
