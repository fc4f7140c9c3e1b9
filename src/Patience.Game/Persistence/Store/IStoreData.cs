namespace Patience.Game.Persistence.Store;

/// <summary>The contract of every record kept in the save file.</summary>
public interface IStoreData
{
    /// <summary>Whether a stored value changed since the record was made.</summary>
    bool IsDirty { get; set; }

    /// <summary>Gives every member its fresh-install value.</summary>
    void Reset();

    /// <summary>Makes the given record the live instance of its class; null clears it.</summary>
    void Token(IStoreData? data);
}
