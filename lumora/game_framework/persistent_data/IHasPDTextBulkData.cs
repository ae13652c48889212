namespace Trov.PersistentData;

/// <summary>A component that spawns from a shipped bulk data record.</summary>
public interface IHasPDTextBulkData
{
    PDTextBulkData? GetPDTextBulkData();
}
