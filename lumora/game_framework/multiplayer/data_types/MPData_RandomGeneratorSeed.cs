/*
 * Hands chosen players the state of the random generator and guid prefix, through
 * MPDataHelper_RandomGeneratorSeed.
 */
using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_RandomGeneratorSeed : MPData_TargetedBase
{
    /// <summary>
    /// Does not decide who handles the message: ShouldHostHanldeData looks at targetPlayerUIDs
    /// alone.
    /// </summary>
    [JsonProperty("puti")]
    public HashSet<int>? playerUIDsToInit;

    /// <summary>
    /// Nullable, so a message without a seed differs from one with seed 0.
    /// </summary>
    [JsonProperty("rSeed")]
    public int? randomGeneratorSeed;

    [JsonProperty("hcc")]
    public int? hostChangesCounter;

    [JsonProperty("gp")]
    public string? guidPrefix;

    public override void HandleReceviedData() => MPDataHelper_RandomGeneratorSeed.HandleData(this);
}
