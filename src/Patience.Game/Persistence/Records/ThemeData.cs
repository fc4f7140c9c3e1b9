using System.Text.Json.Serialization;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Persistence.Records;

/// <summary>Theme items obtained from events and decks.</summary>
public sealed class ThemeData : StoreRecord<ThemeData>
{
    /// <summary>Kept.</summary>
    public bool IsUnlockFinish { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public bool IsShowHalloweenThemeGuide { get; set => Change(ref field, value); }

    /// <summary>Kept.</summary>
    public bool IsShowChristmasThemeGuide { get; set => Change(ref field, value); }

    /// <summary>Card-face ids obtained from decks and rewards.</summary>
    public List<int> ActivitiesCardFace { get; set; } = [];

    /// <summary>Card-back ids obtained from decks and rewards.</summary>
    public List<int> ActivitiesCardBackground { get; set; } = [];

    /// <summary>Kept.</summary>
    public List<int> ActivitiesDeskEffect { get; set; } = [];

    /// <summary>Kept.</summary>
    public List<int> ActivitiesDeskBackground { get; set; } = [];

    /// <summary>Repair marker.</summary>
    public int DataVersion { get; set => Change(ref field, value); }

    /// <summary>Not stored.</summary>
    [JsonIgnore] public string GameSessionId { get; set; } = "";

    /// <summary>Not stored.</summary>
    [JsonIgnore] public int GameSessionCardBackIndex { get; set; } = -1;

    /// <summary>Fresh-install values.</summary>
    public override void Reset()
    {
        IsUnlockFinish = false;
        IsShowHalloweenThemeGuide = false;
        IsShowChristmasThemeGuide = false;
        ActivitiesCardFace = [];
        ActivitiesCardBackground = [];
        ActivitiesDeskEffect = [];
        ActivitiesDeskBackground = [];
        DataVersion = 0;
        GameSessionId = "";
        GameSessionCardBackIndex = -1;
    }
}
