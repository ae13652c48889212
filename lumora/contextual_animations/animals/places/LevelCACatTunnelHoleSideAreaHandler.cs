/*
 * Supplies the lying cat's two animation lists, folder and resting pose; the base class picks the
 * list by CanDoCatFight and raises the tunnel's events.
 */
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A hole in the tunnel's side, where the cat lies.</summary>
public sealed class LevelCACatTunnelHoleSideAreaHandler : LevelCACatTunnelHoleAreaHandlerBase
{
    public const string FOLDER = "Tunnel_Laying";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Washing_Face", 0),
        new("Sleepy", 0, folderNameOverride: "General", trackIndex: 1),
        new(CHECK_PLACE_LEAVE, 1),
    ];

    /// <summary>
    /// The angry entry must stay at index 3 and the doze at 1, since the base chooses their
    /// pictures by index.
    /// </summary>
    private readonly List<LevelCAConfig> _configsWithCatFight =
    [
        new("Washing_Face", 0),
        new("Sleepy", 0, folderNameOverride: "General", trackIndex: 1),
        new(CHECK_PLACE_LEAVE, 1),
        new(CHECK_PLACE_LEAVE + "_" + ANGRY_SUFFIX, 1),
    ];

    public override List<LevelCAConfig> GetConfigs() => _configs;

    public override List<LevelCAConfig> GetConfigsWithCatFight() => _configsWithCatFight;

    public override string GetFolderName() => FOLDER;

    /// <summary>
    /// The base loops this on track 0 beneath Sleepy, which plays on track 1.
    /// </summary>
    public override string? GetLockedAnimationName() => FOLDER + "/Laying_Idle";
}
