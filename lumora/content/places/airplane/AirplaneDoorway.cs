using Engine;
using Game.Level;
using Trov.SceneObjects;

namespace Lumora.Content.Places.Airplane;

/// <summary>
/// The cabin's way out is open only while its door is open: it closes as soon as the door starts to shut, and comes
/// back with a door restored open from a save, which raises no event.
/// </summary>
public sealed class AirplaneDoorway : Component
{
    public LevelAirplaneExitDoor? Door { get; set; }

    public LevelLevelSwitcher? Way { get; set; }

    protected override void OnUpdate()
    {
        if (!Way.IsAlive())
        {
            return;
        }

        var open = Door.IsAlive() && Door!.IsOpen && Door.IsTouchable;
        if (Way!.Enabled != open)
        {
            Way.Enabled = open;
        }
    }
}
