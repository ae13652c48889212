using Trov.ContextualAnimation;

namespace Trov.Multiplayer;

/// <summary>The message of a contextual animation played on one device, for the others to play alike.</summary>
[Serializable]
public sealed class MPData_CA
{
    public string targetSceneGuid = string.Empty;
    public string caSceneGuid = string.Empty;
    public string caName = string.Empty;
    public LevelCAConfig? caConfig;
    public int? caOneCallGeneratorSeed;
    public string caOneCallGuidPrefix = string.Empty;
}
