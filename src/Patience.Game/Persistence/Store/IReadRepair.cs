namespace Patience.Game.Persistence.Store;

/// <summary>Repairs a record straight after it was read from the file.</summary>
internal interface IReadRepair
{
    void AfterRead();
}
