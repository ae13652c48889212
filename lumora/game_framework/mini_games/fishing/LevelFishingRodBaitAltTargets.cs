using Trov.PersistentData;

namespace Trov.Level;

/// <summary>The other catches a bait that allows them may bring up, each as likely as the next.</summary>
public sealed class LevelFishingRodBaitAltTargets
{
    public const string RESOURCE_PATH = "Level/FishingRod/LevelFishingRodBaitAltTargets";

    public PDPrefabReference[] targets = [];
}
