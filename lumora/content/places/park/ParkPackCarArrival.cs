using Engine;
using Game.Level;
using Trov;
using Trov.Multiplayer;

namespace Lumora.Content.Places.Park;

/// <summary>What springs out of the car pack's box: once it starts, the pack's vehicle drives up on the road, then it goes.</summary>
public sealed class ParkPackCarArrival : Component
{
    public LevelStorePackSpawnVehicle? _vehicle;

    protected override void OnStart()
    {
        // Cars travel between the players' own worlds, which shared play does not mix.
        if (MPManager.IsMultiplayerGame)
        {
            Log.Info("ParkPackCarArrival: no car comes in shared play", this);
        }
        else
        {
            _vehicle?.SpawnVehicle();
        }

        TrovUtils.DestroyGeneric(SceneObject);
    }
}
