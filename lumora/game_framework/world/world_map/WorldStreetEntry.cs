using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Tweening;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.WorldMakerData;

namespace Trov.World;

/// <summary>
/// A plot on the map in a street of houses the player builds: it shows the house built on it, whose windows light up
/// at night, and a tap opens the street, to build on an empty plot. While that street is not in the game, a tap opens
/// the main street (which otherwise has a door of its own beside the plot).
/// </summary>
public sealed class WorldStreetEntry : WorldEnterableEntity
{
    public const float NIGHT_LIGHT_FADE_SECONDS = 2f;
    public const string HOUSE_SPRITE_PATH = "World/Buildings/Zone_01_HM";
    public const string NIGHT_LIGHT_SUFFIX = "_NM";

    /// <summary>The street of houses the player builds.</summary>
    public static readonly string STREET_SCENE_NAME = nameof(SceneType.Street);

    /// <summary>Where a tap leads while the street of built houses is not in the game.</summary>
    public static readonly string MAIN_STREET_SCENE_NAME = LevelType.Street_Main_L41.GetSceneName();

    [Saved]
    private WorldMakerStreetType _streetType = WorldMakerStreetType.S1;

    [Saved]
    private PDSceneObject? _pdSceneObject;

    [Saved]
    private SpriteView? _house;

    [Saved]
    private SpriteView? _nightLight;

    private bool _isBuilt;

    public WorldMakerStreetType StreetType
    {
        get => _streetType;
        set => _streetType = value;
    }

    /// <summary>Gives the entry its scene GUID, the id of the house it shows.</summary>
    public PDSceneObject? PDSceneObject
    {
        get => _pdSceneObject;
        set => _pdSceneObject = value;
    }

    public SpriteView? House
    {
        get => _house;
        set => _house = value;
    }

    /// <summary>The lit windows, shown at night.</summary>
    public SpriteView? NightLight
    {
        get => _nightLight;
        set => _nightLight = value;
    }

    public bool IsBuilt => _isBuilt;

    /// <summary>The scene a tap opens now.</summary>
    public static string GetStreetSceneName() =>
        GameSceneManager.IsSceneAvailable(STREET_SCENE_NAME) ? STREET_SCENE_NAME : MAIN_STREET_SCENE_NAME;

    public string SceneGuid => _pdSceneObject.IsAlive() ? _pdSceneObject.SceneGuid : string.Empty;

    protected override void OnPointerClickInternal()
    {
        WorldMakerDataManager.SetCurrentMakerHouseData(SceneGuid, _streetType);
        WorldMakerDataManager.IsCurrentlyBuilding = !_isBuilt;
        LoadScene(GetStreetSceneName());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BackgroundPlanet.OnBackgroundPlanetClickAction += OnBackgroundPlanetClick;
        BackgroundPlanet.OnLoadIsDayAction += ShowTimeOfDay;
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowBuiltHouse();
        ShowTimeOfDay();
    }

    protected override void OnDestroy()
    {
        BackgroundPlanet.OnBackgroundPlanetClickAction -= OnBackgroundPlanetClick;
        BackgroundPlanet.OnLoadIsDayAction -= ShowTimeOfDay;
        base.OnDestroy();
    }

    /// <summary>A plot without a saved house, or whose house has no picture, keeps the scene's own picture.</summary>
    private void ShowBuiltHouse()
    {
        if (!WorldMakerDataManager.TryLoadMakerHouseData(_streetType, SceneGuid, validateData: true, out var data) || data is null
            || !_house.IsAlive())
        {
            return;
        }

        var path = HOUSE_SPRITE_PATH + data.BuildingType;
        if (!Resources.Exists(path) || Resources.Load<Sprite>(path) is not { } sprite)
        {
            return;
        }

        _house.Sprite = sprite;
        if (_nightLight.IsAlive() && Resources.Exists(path + NIGHT_LIGHT_SUFFIX))
        {
            _nightLight.Sprite = Resources.Load<Sprite>(path + NIGHT_LIGHT_SUFFIX);
        }

        var shape = _house.SceneObject.GetComponent<CShape>() ?? _house.SceneObject.AddComponent<CShape>()!;
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.SpritePhysicsShapePolygon };
        shape.Init();
        _isBuilt = true;
    }

    // The lights stand as the time of day does, at once: a map opened at night shows them lit.
    private void ShowTimeOfDay()
    {
        if (_nightLight.IsAlive())
        {
            Tweens.Cancel(_nightLight);
            _nightLight.Color = _nightLight.Color with { A = BackgroundPlanet.IsDay ? 0f : 1f };
        }
    }

    private void OnBackgroundPlanetClick()
    {
        if (!_nightLight.IsAlive())
        {
            return;
        }

        Tweens.Cancel(_nightLight);
        Tweens.Alpha(_nightLight, BackgroundPlanet.IsDay ? 0f : 1f, NIGHT_LIGHT_FADE_SECONDS).WithEase(Ease.Linear);
    }
}
