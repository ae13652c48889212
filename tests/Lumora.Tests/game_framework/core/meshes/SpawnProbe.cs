using Engine;
using Trov.Level;

namespace Lumora.Tests.game_framework.core.meshes;

/// <summary>Counts how often the level started it as a thing spawned during play.</summary>
public sealed class SpawnProbe : Component, ILevelSpawnDuringGameplay
{
    public int Calls { get; private set; }

    public void OnSpawnDuringGameplay() => Calls++;
}
