/*
 * Gathers the level's LevelLight components that have no LevelItem beside them and switches them
 * together. The list is filled once, when LevelManager.OnPostInitAction fires or on the first
 * switch after that, and SyncAll then calls SetState on its live entries. The list, the last
 * switched value and the current instance are static but held in RunLocal, and the registered
 * instance empties the list when it is destroyed, so the next level gathers afresh.
 */
using System.Runtime.CompilerServices;
using Engine;
using Trov.Level;

namespace Trov.SceneObjects;

/// <summary>One per level: switches all the level's fixed lamps (not the ones that can be carried) at once.</summary>
public sealed class LevelControlAllNonLevelItemLights : Component
{
    public const string NOT_IN_PLAY_ERROR = "Can only find all lights on play mode!";

    // The lamps' last switch holds from level to level within a run only.
    private static readonly RunLocal<StrongBox<bool>> s_isOn = new(static () => new StrongBox<bool>());

    public static LevelControlAllNonLevelItemLights? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        private set => s_instance.Value.Value = value;
    }

    private static readonly RunLocal<StrongBox<LevelControlAllNonLevelItemLights?>> s_instance = new(static () => new StrongBox<LevelControlAllNonLevelItemLights?>());

    public static List<LevelLight> NonLevelItemlevelLightsInScene => s_nonLevelItemlevelLightsInScene.Value;

    private static readonly RunLocal<List<LevelLight>> s_nonLevelItemlevelLightsInScene = new(static () => new());

    public static void SyncAllLightsOn() => SyncAll(true);

    public static void SyncAllLightsOff() => SyncAll(false);

    /// <summary>
    /// Flips the last value given to SyncAll, not what the lamps show: it starts false, so a first
    /// toggle switches on even if lamps were already tapped on by hand.
    /// </summary>
    public static void SyncToggleAllLights() => SyncAll(!s_isOn.Value.Value);

    public static void InitListIfNeeded()
    {
        if (!GameEngine.HasCurrent)
        {
            Log.Error(NOT_IN_PLAY_ERROR);
            return;
        }

        // Before post-init the search is skipped, and a filled list is kept, so repeated calls add
        // no lamp twice.
        if (!LevelManager.IsManagerPostInit() || NonLevelItemlevelLightsInScene.Count > 0)
        {
            return;
        }

        foreach (var light in Objects.FindAll<LevelLight>(includeInactive: true))
        {
            if (light.GetComponent<LevelItem>() is null)
            {
                NonLevelItemlevelLightsInScene.Add(light);
            }
        }
    }

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            Objects.Destroy(this);
        }
        else
        {
            Instance = this;
        }

        LevelManager.OnPostInitAction += InitListIfNeeded;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= InitListIfNeeded;
        // A duplicate that destroyed itself in OnCreate is not Instance, so its end leaves the
        // list and the registered instance alone.
        if (Instance == this)
        {
            Instance = null;
            NonLevelItemlevelLightsInScene.Clear();
        }
    }

    private static void SyncAll(bool isOn)
    {
        s_isOn.Value.Value = isOn;
        InitListIfNeeded();
        foreach (var light in NonLevelItemlevelLightsInScene)
        {
            if (light.IsAlive())
            {
                light.SetState(isOn, true);
            }
        }
    }
}
