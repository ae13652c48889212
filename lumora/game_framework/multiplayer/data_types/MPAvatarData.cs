using Engine;
using Engine.Serialization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Trov.Avatars;
using Trov.Behaviours;

namespace Trov.Multiplayer.DataTypes;

/// <summary>One avatar handed to another device: its id, its record and where it is, both as their saved JSON.</summary>
public sealed class MPAvatarData
{
    [JsonProperty("aid")]
    public int morvane;

    [JsonProperty("sData")]
    public JToken? spineData;

    [JsonProperty("lData")]
    public JToken? levelData;

    public MPAvatarData()
    {
    }

    public MPAvatarData(int morvane, JToken? spineData, JToken? levelData)
    {
        this.morvane = morvane;
        this.spineData = spineData;
        this.levelData = levelData;
    }

    /// <summary>The avatar's look and, when it has one, its level record, as this device stores them.</summary>
    public static MPAvatarData Create(int morvane, AvatarSpineData spineData, LevelAvatarData? levelData) =>
        new(morvane, JToken.Parse(FieldJson.ToJson(spineData)), levelData is null ? null : JToken.FromObject(levelData));

    /// <summary>
    /// Stores the avatar's look and level record on this device (in a session, in memory only). A record that names
    /// another avatar than <see cref="morvane"/>, or that cannot be read, is refused and logged: a peer is outside input.
    /// </summary>
    public bool ApplyData()
    {
        // A record may carry only the level part (an avatar whose look the receiver already has).
        AvatarSpineData? spine = null;
        if (spineData is { Type: not JTokenType.Null })
        {
            if (!FieldJson.TryFromJson(spineData.ToString(Formatting.None), out spine, out var error) || spine is null)
            {
                Log.Error($"MPAvatarData: no readable look for morvane[{morvane}] {(error is null ? string.Empty : FieldJson.DescribeFailure(error))}");
                return false;
            }

            if (spine.ID != morvane)
            {
                Log.Error($"MPAvatarData: look of morvane[{spine.ID}] sent for morvane[{morvane}]");
                return false;
            }
        }

        LevelAvatarData? level = null;
        if (levelData is { Type: not JTokenType.Null })
        {
            try
            {
                level = levelData.ToObject<LevelAvatarData>();
            }
            catch (JsonException ex)
            {
                Log.Error($"MPAvatarData: unreadable level record for morvane[{morvane}]: {ex.Message}");
                return false;
            }

            if (level is null || level.characterId != morvane)
            {
                Log.Error($"MPAvatarData: level record of another avatar sent for morvane[{morvane}]");
                return false;
            }
        }

        if (spine is not null)
        {
            AvatarSpineDataManager.SaveCharacter(spine);
        }

        if (level is not null)
        {
            LevelAvatarData.Multiplayer_SetData(level);
        }

        return true;
    }
}
