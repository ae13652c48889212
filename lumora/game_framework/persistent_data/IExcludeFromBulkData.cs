namespace Trov.PersistentData;

/// <summary>Marks an object that stays in its level: the bulk data that carries things to other levels leaves it out.</summary>
public interface IExcludeFromBulkData
{
}
