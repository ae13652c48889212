using Engine.Rendering;
using Trov.LevelPhone.VehicleApp;
using Trov.PersistentData;
using Trov.Secrets;

namespace Trov.LevelPhone;

/// <summary>
/// A vehicle the player can call into a level: its template, which also names it everywhere (its records are stored
/// under the template's guid), its thumb, the secret that unlocks it and the location it belongs to.
/// </summary>
public sealed class VehicleData
{
    public VehicleType vehicleType;
    public PDPrefabReference pdPrefabReference = new();
    public Sprite? icon;
    public bool requiresSecret;
    public SecretFullId secretID = new();
    public string orderVehicleSound = string.Empty;
    public string returnVehicleSound = string.Empty;
    public LevelType levelDefaultData;
}
