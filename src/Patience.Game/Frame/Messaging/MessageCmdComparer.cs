namespace Patience.Game.Frame.Messaging;

/// <summary>Compares commands by their integer value, without boxing.</summary>
public sealed class MessageCmdComparer : IEqualityComparer<MessageCmd>
{
    /// <summary>Whether the two commands have the same value.</summary>
    public bool Equals(MessageCmd x, MessageCmd y) => (int)x == (int)y;

    /// <summary>The command's integer value.</summary>
    public int GetHashCode(MessageCmd obj) => (int)obj;
}
