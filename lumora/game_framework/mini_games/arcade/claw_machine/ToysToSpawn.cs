using Trov.PersistentData;

namespace Game.Level.Arcade.ClawMachine;

/// <summary>The toys of one refill wave of the claw machine; the first three are used.</summary>
public sealed class ToysToSpawn
{
    public PDPrefabReference[] ListOfToysToSpawn = [];
}
