namespace Patience.Game.Frame.Resources;

/// <summary>A plain object kept in a <see cref="StackFactory{T}"/> pool.</summary>
public interface IStackObject
{
    /// <summary>Puts the object back into its fresh state.</summary>
    void Reset();
}
