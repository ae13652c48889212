namespace Trov.ScavengerHunt.PersistentData;

/// <summary>A hunt spawner's saved record; the field names are saved keys.</summary>
public sealed class ScavengerHuntItemSpawnerPD
{
    public string gameGuid = string.Empty;
    public string prefabGuid = string.Empty;
}
