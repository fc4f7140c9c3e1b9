namespace Patience.Game.TableView.Sound;

/// <summary>A step of the pitch table, from a fifth below the base note (1) to a twelfth above it (16); 5 is the base.</summary>
public enum PitchLevel
{
    /// <summary>Factor 0.667.</summary>
    Level1 = 0,
    /// <summary>Factor 0.749.</summary>
    Level2 = 1,
    /// <summary>Factor 0.84.</summary>
    Level3 = 2,
    /// <summary>Factor 0.943.</summary>
    Level4 = 3,
    /// <summary>Factor 1: the sound as recorded.</summary>
    Level5 = 4,
    /// <summary>Factor 1.122.</summary>
    Level6 = 5,
    /// <summary>Factor 1.259.</summary>
    Level7 = 6,
    /// <summary>Factor 1.335.</summary>
    Level8 = 7,
    /// <summary>Factor 1.498.</summary>
    Level9 = 8,
    /// <summary>Factor 1.682.</summary>
    Level10 = 9,
    /// <summary>Factor 1.888.</summary>
    Level11 = 10,
    /// <summary>Factor 2.</summary>
    Level12 = 11,
    /// <summary>Factor 2.244.</summary>
    Level13 = 12,
    /// <summary>Factor 2.519.</summary>
    Level14 = 13,
    /// <summary>Factor 2.669.</summary>
    Level15 = 14,
    /// <summary>Factor 2.996.</summary>
    Level16 = 15,
    /// <summary>The number of levels.</summary>
    Count = 16,
}
