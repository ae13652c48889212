namespace Trov.PersistentData;

/// <summary>A component inside a pack template that hears when the pack has released its contents.</summary>
public interface IPDPrefabPackSpawn
{
    void OnSpawnFromPDPrefabPack();
}
