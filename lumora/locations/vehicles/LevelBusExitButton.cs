using Engine;
using Engine.Scenes;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Placed inside a vehicle: every save of the inside leaves a flag in the global store, so the next place with a bus
/// or a train shows it standing at its first stop, as if the player had just got off.
/// </summary>
public sealed class LevelBusExitButton : Component
{
    public const string KEY = "LevelBusExitButton";
    public const string VALUE = "True";

    public void SaveIndex(Scene scene) => GlobalPD.SaveData(KEY, VALUE);

    protected override void OnCreate() => PersistentDataManager.OnPreSaveProgressAction += SaveIndex;

    protected override void OnDestroy() => PersistentDataManager.OnPreSaveProgressAction -= SaveIndex;
}
