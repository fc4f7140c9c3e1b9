namespace Patience.Game.Screens.Game.Hud;

/// <summary>How a prop button behaves: plainly, or under a buff of the day.</summary>
public enum PropButtonState
{
    /// <summary>Not entered yet.</summary>
    None = 0,

    /// <summary>No buff on the prop: a tap spends one.</summary>
    Normal = 1,

    /// <summary>A buff acts on the prop.</summary>
    Buff = 2,
}
