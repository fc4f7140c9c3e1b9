namespace Patience.Game.Frame.Messaging;

/// <summary>Where a theme logo shows.</summary>
public enum LogoType
{
    /// <summary>On the home screens.</summary>
    Home = 0,

    /// <summary>On the card table.</summary>
    Chess = 1,
}
