using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

/// <summary>One scene handed to another device: its id, the path and full text of its save file, and its avatars.</summary>
public sealed class MPSceneData
{
    [JsonProperty("sceneId")]
    public string? sceneId;

    [JsonProperty("path")]
    public string? filePath;

    [JsonProperty("json")]
    public string? json;

    [JsonProperty("aDatas")]
    public List<MPAvatarData>? avatarDatas;

    public bool IsValid(bool logErrorIfNotValid)
    {
        var problem = string.IsNullOrEmpty(sceneId) ? "sceneName is null empty!"
            : string.IsNullOrEmpty(filePath) ? "filePath is null empty!"
            : string.IsNullOrEmpty(json) ? "json is null empty!"
            : null;
        if (problem is not null && logErrorIfNotValid)
        {
            Engine.Log.Error(problem);
        }

        return problem is null;
    }
}
