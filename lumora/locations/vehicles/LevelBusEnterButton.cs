using Engine;
using Engine.Scenes;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Placed in a place a vehicle leaves from: every save of the place leaves its station number in the global store, so
/// the vehicle's inside starts at this station.
/// </summary>
public sealed class LevelBusEnterButton : Component
{
    public const string KEY = "LevelBusEnterButton";

    public int _stationIndex;

    public void SaveIndex(Scene scene) => GlobalPD.SaveData(KEY, _stationIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected override void OnCreate() => PersistentDataManager.OnPreSaveProgressAction += SaveIndex;

    protected override void OnDestroy() => PersistentDataManager.OnPreSaveProgressAction -= SaveIndex;
}
