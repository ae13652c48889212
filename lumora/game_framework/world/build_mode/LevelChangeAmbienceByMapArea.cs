using Engine;
using Engine.Resources;
using Trov.Level;

namespace Trov.World;

/// <summary>A level entered from a zone plays that kind of zone's sounds by day, at sunset and at night.</summary>
public sealed class LevelChangeAmbienceByMapArea : Component
{
    public const string FOLDER_PATH = "Level/ChangeableBackgrounds/SoundData/AmbienceData_";

    private BackgroundPlanetSoundHandler? _bgPlanetSoundHandler;

    public void OnLevelPostInit()
    {
        var zone = UGCGridFloor.LastGridFloorTypeUsedToEnterLevel;
        if (zone == UGCGridFloorType.None || _bgPlanetSoundHandler is null)
        {
            return;
        }

        var path = FOLDER_PATH + zone;
        if (Resources.Exists(path) && Resources.Load<ZoneViewAmbienceData>(path) is { } data)
        {
            _bgPlanetSoundHandler.SetSounds(data.dayAmbient, data.sunsetAmbient, data.nightAmbient);

            // The handler started before the level was ready, with no loop to play: start the zone's now.
            _bgPlanetSoundHandler.PlayAmbient(BackgroundPlanet.CurrentTimeOfDay, smooth: false);
        }
    }

    protected override void OnCreate()
    {
        _bgPlanetSoundHandler = GetComponent<BackgroundPlanetSoundHandler>();
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;
}
