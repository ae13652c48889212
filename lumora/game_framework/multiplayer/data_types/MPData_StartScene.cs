/*
 * Brings a scene, its saved data and the generator state to go with it to MPDataHelper_StartScene.
 * It is left unsealed because MPData_StartGame builds on it.
 */
using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public class MPData_StartScene : MPDataBase
{
    [JsonProperty("rguid")]
    public string? requestGuid;

    [JsonProperty("scene")]
    public string? sceneId;

    [JsonProperty("sData")]
    public MPSceneData? sceneData;

    [JsonProperty("rSeed")]
    public int? randomGeneratorSeed;

    [JsonProperty("hcc")]
    public int? hostChangesCounter;

    /// <summary>
    /// Separate from the base's dataGeneratorGuidPrefix, which PreHandleReceivedData applies on its
    /// own; this one reaches only the handler.
    /// </summary>
    [JsonProperty("gp")]
    public string? guidPrefix;

    [JsonProperty("uis")]
    public HashSet<int>? uidsInScene;

    /// <summary>
    /// Holds for MPData_StartGame as well, which does not override it.
    /// </summary>
    public override bool ShouldHostHanldeData() => false;

    public override void HandleReceviedData() => MPDataHelper_StartScene.HandleData(this);
}
