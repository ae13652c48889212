using Trov;
using Trov.Level;

namespace Lumora.Content;

/// <summary>
/// A hatch between the test park and the room: a saved toy dropped on it goes through and comes out on the other
/// side's hatch. The test levels' scenes carry their own names, not the "Level_" ones, so the key is the scene's own
/// name behind a prefix of the hatches'.
/// </summary>
public sealed class TestLevelHatch : LevelSwitchLevelDropArea
{
    public const string BULK_KEY_PREFIX = "TestLevelHatch_";

    public override string GetBulkDataKey(string sceneName) =>
        BULK_KEY_PREFIX + (sceneName.StartsWith(CoreExtensions.LEVEL_SCENE_PREFIX, StringComparison.Ordinal) ? sceneName[CoreExtensions.LEVEL_SCENE_PREFIX.Length..] : sceneName);
}
