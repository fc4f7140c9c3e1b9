namespace Patience.Game.Persistence.Records;

/// <summary>Levels of the dormant souvenir activity.</summary>
public enum FishLevel
{
    Easy = 0,
    Normal = 1,
    Difficult = 2,
    Length = 3,
}
