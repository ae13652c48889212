using Engine;
using Trov.Level;

namespace Lumora.Tests.game_framework.level;

/// <summary>Notes in a shared log that it was started as spawned during play.</summary>
internal sealed class SpawnRecorder : Component, ILevelSpawnDuringGameplay
{
    public List<string>? log;

    public void OnSpawnDuringGameplay() => log?.Add(SceneObject.Name);
}
