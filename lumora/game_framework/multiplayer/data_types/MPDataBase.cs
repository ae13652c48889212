using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

/// <summary>
/// A message of shared play. Its replay runs with the remote-call flag set and with the sender's generator data in
/// force, and always ends with both cleared again.
/// </summary>
public abstract class MPDataBase
{
    [JsonProperty("src")]
    public int sourceUID;

    [JsonProperty("otrd")]
    public MPOneCallGeneratorData? oneCallGeneratorData;

    [JsonProperty("dggp")]
    public string? dataGeneratorGuidPrefix;

    /// <summary>Whether the host replays the message itself before relaying it.</summary>
    public virtual bool ShouldHostHanldeData() => true;

    public abstract void HandleReceviedData();

    /// <summary>The one entry by which a received message is handled.</summary>
    public void CallHandleReceviedData()
    {
        PreHandleReceivedData();
        try
        {
            HandleReceviedData();
        }
        catch (Exception ex)
        {
            Engine.Log.Exception($"HandleReceviedData: type[{GetType().Name}] failed", ex);
        }
        finally
        {
            PostHandleReceivedData();
        }
    }

    public void PreHandleReceivedData()
    {
        MPUtils.IsInsideRemoteCall = true;
        if (oneCallGeneratorData is not null)
        {
            MPDataGenerator.SetOneCallValidDataGenerators(oneCallGeneratorData);
        }

        if (!string.IsNullOrEmpty(dataGeneratorGuidPrefix))
        {
            MPDataGenerator.GuidPrefixForThisFrame = dataGeneratorGuidPrefix;
            MPDataGenerator.SetGuidPrefixForPlayer(sourceUID, dataGeneratorGuidPrefix);
        }
    }

    public void PostHandleReceivedData()
    {
        MPDataGenerator.ClearOneCallGenerator();
        MPUtils.IsInsideRemoteCall = false;
    }
}
