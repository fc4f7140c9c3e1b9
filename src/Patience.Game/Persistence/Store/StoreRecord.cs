using System.Text.Json.Serialization;

namespace Patience.Game.Persistence.Store;

/// <summary>Base of the saved records: the live instance per class and the change-tracking setter.</summary>
public abstract class StoreRecord<T> : IStoreData, IReadRepair where T : StoreRecord<T>
{
    /// <summary>The live record of this class, made by the save store at start-up.</summary>
    public static T Data { get; private set; } = null!;

    /// <summary>Whether a stored value changed; most records do not store it.</summary>
    [JsonIgnore]
    public bool IsDirty { get; set; }

    /// <summary>Gives every member its fresh-install value.</summary>
    public abstract void Reset();

    /// <summary>Makes the given record the live instance of this class; null clears it.</summary>
    public void Token(IStoreData? data) => Data = (T)data!;

    /// <summary>Repairs what a stored record can leave in a shape the game does not expect (null entries).</summary>
    internal virtual void AfterRead()
    {
    }

    void IReadRepair.AfterRead() => AfterRead();

    /// <summary>Stores the value and marks the record changed when it differs.</summary>
    protected bool Change<TValue>(ref TValue field, TValue value)
    {
        if (EqualityComparer<TValue>.Default.Equals(field, value))
            return false;
        field = value;
        IsDirty = true;
        return true;
    }
}

