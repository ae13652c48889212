using System.Numerics;
using Engine;
using Engine.Resources;
using KelmCore;

namespace Trov.Level;

/// <summary>
/// Tunes a location's reset: the things it throws away (by scene guid, template guid or clothing skin), where the box
/// of kept things stands, and whether kept things come back at all.
/// </summary>
public sealed class LevelUpgradeTrackerGuidsFilter : Component
{
    public bool IsSavingItemsInABox { get; set; } = true;

    public List<string> Guids { get; set; } = new();

    public List<string> PrefabGuids { get; set; } = new();

    /// <summary>Texts of skin names to throw away; reading stops at the first that does not read.</summary>
    public List<TextAsset> ConfigFiles { get; set; } = new();

    public Vector3 BoxPosition { get; set; }

    protected override void OnCreate()
    {
        LevelUpgradeTracker.FillDisposableOnLevelResetSceneGuidsAction += FillSceneGuids;
        LevelUpgradeTracker.FillDisposablePrefabGuidsOnLevelResetAction += FillPrefabGuids;
        LevelUpgradeTracker.FillDisposableSkinsOnLevelResetAction += FillSkins;
        LevelUpgradeTracker.OverrideBoxPosition += GetBoxPosition;
        if (!IsSavingItemsInABox)
        {
            LevelUpgradeTracker.OverrideKeepItems += DontKeepItems;
        }
    }

    protected override void OnDestroy()
    {
        LevelUpgradeTracker.FillDisposableOnLevelResetSceneGuidsAction -= FillSceneGuids;
        LevelUpgradeTracker.FillDisposablePrefabGuidsOnLevelResetAction -= FillPrefabGuids;
        LevelUpgradeTracker.FillDisposableSkinsOnLevelResetAction -= FillSkins;
        LevelUpgradeTracker.OverrideBoxPosition -= GetBoxPosition;
        LevelUpgradeTracker.OverrideKeepItems -= DontKeepItems;
    }

    private static bool DontKeepItems() => true;

    private void FillSceneGuids(HashSet<string> guids) => guids.UnionWith(Guids);

    private void FillPrefabGuids(HashSet<string> guids) => guids.UnionWith(PrefabGuids);

    private void FillSkins(HashSet<string> skins)
    {
        foreach (var file in ConfigFiles)
        {
            if (file is null || !Utils.TryLoadSerializableClassFromString<SkinNamesConfig>(file.Text, out var config) || config is null)
            {
                return;
            }

            skins.UnionWith(config.items ?? []);
        }
    }

    private Vector3 GetBoxPosition() => BoxPosition;
}
