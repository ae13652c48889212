namespace Trov.ContextualAnimation;

/// <summary>The saved record of the contextual animation a target plays, stored inside the target's saved data.</summary>
[Serializable]
public sealed class LevelCAPD
{
    public CAPlayType playType;
    public LevelCAConfig? config;
    public string handlerSceneGuid = string.Empty;
    public string handlerName = string.Empty;

    /// <summary>Older saves only said that a normal play was running.</summary>
    public bool isPlaying;
}
