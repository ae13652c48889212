using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A hatch between the park and the modern house: a saved toy dropped on it goes through and comes out on the other
/// side's hatch. Its key is the scene's name behind a prefix of the hatches', apart from the keys of other areas.
/// </summary>
public sealed class ParkHatch : LevelSwitchLevelDropArea
{
    public const string BULK_KEY_PREFIX = "ParkHatch_";

    public override string GetBulkDataKey(string sceneName) => BULK_KEY_PREFIX + sceneName;

    // Only what can come out on the other side goes in: the park's own crates are not saved toys.
    public override bool CanConsumeItem(LevelItem levelItem) => levelItem.GetComponent<PDPrefab>() is not null && base.CanConsumeItem(levelItem);
}
