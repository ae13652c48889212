namespace Trov.ScavengerHunt.PersistentData;

/// <summary>A hunt item's saved record; the field names are saved keys.</summary>
public sealed class ScavengerHuntItemHandlerPD
{
    public string gameGuid = string.Empty;
    public int spawnerId;
}
