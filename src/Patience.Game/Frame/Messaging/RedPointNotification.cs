namespace Patience.Game.Frame.Messaging;

/// <summary>Which red dot a <see cref="MessageCmd.RedPointFresh"/> refers to.</summary>
public enum RedPointNotification
{
    /// <summary>The theme red dot.</summary>
    Theme = 0,
}
