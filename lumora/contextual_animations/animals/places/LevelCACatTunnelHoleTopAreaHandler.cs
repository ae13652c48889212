/*
 * Supplies the sitting cat's two animation lists, folder and resting pose, while the base class
 * chooses between the lists and reports the going in.
 */
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The hole on the tunnel's top, where the cat sits.</summary>
public sealed class LevelCACatTunnelHoleTopAreaHandler : LevelCACatTunnelHoleAreaHandlerBase
{
    public const string FOLDER = "Tunnel_Sitting";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Washing_Face", 0),
        new("Sleeping_Idle", 0),
        new(CHECK_PLACE_LEAVE, 1),
    ];

    /// <summary>
    /// The first three entries repeat the plain list, so index 1 keeps the doze picture in both and
    /// only index 3 brings the fight picture.
    /// </summary>
    private readonly List<LevelCAConfig> _configsWithCatFight =
    [
        new("Washing_Face", 0),
        new("Sleeping_Idle", 0),
        new(CHECK_PLACE_LEAVE, 1),
        new(CHECK_PLACE_LEAVE + "_" + ANGRY_SUFFIX, 1),
    ];

    public override List<LevelCAConfig> GetConfigs() => _configs;

    public override List<LevelCAConfig> GetConfigsWithCatFight() => _configsWithCatFight;

    public override string GetFolderName() => FOLDER;

    public override string? GetLockedAnimationName() => FOLDER + "/Sitting_Idle";
}
