/*
 * Lays out the street from saved data and is the scene's meeting point for camera, carousel,
 * houses and delete button. OnCreate registers the instance and notes the map scene; OnStart
 * prepares the helpers and calls InitStreet, which places sections and houses from left to right,
 * fits clouds, traffic, sky and scroll area to them, and sends the camera to a house or to the
 * empty plot. After that it answers calls: a chosen layout becomes a new house, and a confirmed
 * deletion reloads the scene so that the layout is made afresh.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Trov.GamePopups;
using Trov.LightSystem;
using Trov.World;
using Trov.WorldMakerData;

namespace Trov.Street;

/// <summary>
/// The street of houses the player built on the map's plots, in building order: sections of road side by side, a
/// house on each, and, opened from an empty plot, an empty section at the end with the carousel of layouts to build.
/// </summary>
public sealed class StreetManager : Component
{
    public const float SECTION_WIDTH = 20.48f;
    public const float CLOUDS_MARGIN = 12.5f;
    public const string HOUSES_PATH = "Street/Houses/";

    /// <summary>
    /// Holds what must be reachable without a manager at hand: the registered instance, and the map
    /// scene's name, which has to outlast the manager while the player visits a floor.
    /// </summary>
    private static readonly RunLocal<Holder> s_holder = new(() => new Holder());

    [Saved]
    private StreetSelectionManager? _selectionManager;

    [Saved]
    private BackgroundPlanet? _planet;

    [Saved]
    private CameraIris? _iris;

    [Saved]
    private StreetCamera? _camera;

    [Saved]
    private UiRect? _scrollableArea;

    [Saved]
    private SpriteView? _backgroundSky;

    [Saved]
    private WorldCloudsSpawner? _cloudsSpawner;

    [Saved]
    private Transform? _cloudsEndPoint;

    [Saved]
    private Transform? _vehiclesEndPointL;

    [Saved]
    private Transform? _vehiclesEndPointR;

    [Saved]
    private StreetVehiclesSpawner? _vehiclesSpawnerL;

    [Saved]
    private StreetVehiclesSpawner? _vehiclesSpawnerR;

    /// <summary>
    /// SetSectionTemplates has to fill these before OnStart lays out the street; a side whose
    /// template is null is left out without a message.
    /// </summary>
    private IObjectTemplate? _sectionLPrefab;
    private IObjectTemplate? _sectionRPrefab;
    private IObjectTemplate? _cloudSectionLPrefab;
    private IObjectTemplate? _cloudSectionRPrefab;
    /// <summary>
    /// The side placed last, from which InstantiateSection picks the next one.
    /// </summary>
    private SectionType _currentSectionType;
    /// <summary>
    /// The street that was actually loaded, kept so that a later deletion addresses the same one.
    /// </summary>
    private WorldMakerStreetType _streetType = WorldMakerStreetType.S1;
    private readonly List<StreetHouse> _houses = new();
    private readonly List<Transform> _sections = new();
    private readonly List<StreetCloudSection> _cloudSections = new();

    public enum SectionType
    {
        None = 0,
        R = 1,
        L = 2,
    }

    /// <summary>
    /// Gives null for a manager that has been destroyed as well as for none, so callers need only a
    /// null check.
    /// </summary>
    public static StreetManager? Instance => s_holder.Value.Instance is { } manager && manager.IsAlive() ? manager : null;

    /// <summary>The map the street was opened from, where its back button leads.</summary>
    public static string MapSceneName => s_holder.Value.MapSceneName;

    public StreetSelectionManager? SelectionManager
    {
        get => _selectionManager;
        set => _selectionManager = value;
    }

    public BackgroundPlanet? Planet
    {
        get => _planet;
        set => _planet = value;
    }

    public CameraIris? Iris
    {
        get => _iris;
        set => _iris = value;
    }

    public StreetCamera? Camera
    {
        get => _camera;
        set => _camera = value;
    }

    public UiRect? ScrollableArea
    {
        get => _scrollableArea;
        set => _scrollableArea = value;
    }

    public SpriteView? BackgroundSky
    {
        get => _backgroundSky;
        set => _backgroundSky = value;
    }

    public WorldCloudsSpawner? CloudsSpawner
    {
        get => _cloudsSpawner;
        set => _cloudsSpawner = value;
    }

    public Transform? CloudsEndPoint
    {
        get => _cloudsEndPoint;
        set => _cloudsEndPoint = value;
    }

    public Transform? VehiclesEndPointL
    {
        get => _vehiclesEndPointL;
        set => _vehiclesEndPointL = value;
    }

    public Transform? VehiclesEndPointR
    {
        get => _vehiclesEndPointR;
        set => _vehiclesEndPointR = value;
    }

    public StreetVehiclesSpawner? VehiclesSpawnerL
    {
        get => _vehiclesSpawnerL;
        set => _vehiclesSpawnerL = value;
    }

    public StreetVehiclesSpawner? VehiclesSpawnerR
    {
        get => _vehiclesSpawnerR;
        set => _vehiclesSpawnerR = value;
    }

    public IReadOnlyList<StreetHouse> Houses => _houses;

    public IReadOnlyList<Transform> Sections => _sections;

    /// <summary>The section templates by side: "Street/Sections/L" and "R", their cloud strips "Street/Clouds/L" and "R".</summary>
    public void SetSectionTemplates(IObjectTemplate? left, IObjectTemplate? right, IObjectTemplate? cloudsLeft, IObjectTemplate? cloudsRight)
    {
        _sectionLPrefab = left;
        _sectionRPrefab = right;
        _cloudSectionLPrefab = cloudsLeft;
        _cloudSectionRPrefab = cloudsRight;
    }

    public void InitStreet()
    {
        // Opened from home rather than from a plot, the street is the one street there is.
        _streetType = WorldMakerDataManager.CurrentMakerStreetType == WorldMakerStreetType.None ? WorldMakerStreetType.S1 : WorldMakerDataManager.CurrentMakerStreetType;
        var streetType = _streetType;
        // A section without a house closes the left end, one width before the first house at x 0.
        InstantiateSection(-SECTION_WIDTH);
        var x = -SECTION_WIDTH;
        if (WorldMakerDataManager.TryLoadMakerStreetData(streetType, out var street) && street is not null)
        {
            for (var i = 0; i < street.MakerHouseIDs.Count; i++)
            {
                var id = street.MakerHouseIDs[i];
                if (!WorldMakerDataManager.TryLoadMakerHouseData(streetType, id, validateData: false, out var house) || house is null)
                {
                    continue;
                }

                // The position follows from the index in the saved list: index 0 stands at 0,
                // index 1 at 20.48, index 2 at 40.96.
                x = i * SECTION_WIDTH;
                InstantiateSection(x);
                InstantiateHouse(house.BuildingType, id, x, isNew: false);
            }
        }

        var isBuilding = WorldMakerDataManager.IsCurrentlyBuilding;
        StreetHouse? restOn = null;
        if (isBuilding)
        {
            // The empty plot goes one width past the last house. After two houses that is 40.96;
            // with no house x is still -20.48, so the plot lands at 0.
            x += SECTION_WIDTH;
            InstantiateSection(x);
        }
        else
        {
            // Null when no house has the current ID; the camera then picks the house nearest to
            // where it stands.
            restOn = _houses.FirstOrDefault(h => h.ID == WorldMakerDataManager.CurrentMakerHouseID);
        }

        // Another section without a house closes the right end. Two houses and no plot give
        // sections at -20.48, 0, 20.48 and 40.96.
        InstantiateSection(x + SECTION_WIDTH);
        if (_sections.Count >= 2)
        {
            // Sections were added by rising x, so the first and last entries are the street's
            // ends. With ends at -20.48 and 40.96, clouds and vehicles get the limits -32.98 and
            // 53.46, outside the outer sections' centres.
            var first = _sections[0].Position.X;
            var last = _sections[^1].Position.X;
            SetX(_cloudsSpawner?.Transform, first - CLOUDS_MARGIN);
            SetX(_cloudsEndPoint, last + CLOUDS_MARGIN);
            SetX(_vehiclesEndPointL, first - CLOUDS_MARGIN);
            SetX(_vehiclesEndPointR, last + CLOUDS_MARGIN);
            _vehiclesSpawnerL?.Init(first - CLOUDS_MARGIN);
            _vehiclesSpawnerR?.Init(last + CLOUDS_MARGIN);
        }

        // Comes after the end point has been moved, so the strips are handed one that already
        // stands at its final place.
        if (_cloudsSpawner.IsAlive())
        {
            foreach (var strip in _cloudSections)
            {
                strip.Init(_cloudsSpawner.SortingOrder, _cloudsEndPoint, _cloudsSpawner);
            }
        }

        // Halfway between the outer sections' centres, so -20.48 and 40.96 give 10.24; scroll area
        // and sky are both centred there.
        var middle = _sections.Count >= 2 ? (_sections[0].Position.X + _sections[^1].Position.X) / 2f : 0f;
        var size = new Vector2(_sections.Count * CameraMovementClampper.HEIGHT * 2f, CameraMovementClampper.HEIGHT);
        if (_scrollableArea.IsAlive())
        {
            _scrollableArea.Transform.Position = new Vector3(middle, 0f, 0f);
            _scrollableArea.SizeDelta = size;
        }

        if (_backgroundSky.IsAlive())
        {
            _backgroundSky.Transform.Position = new Vector3(middle, 0f, _backgroundSky.Transform.Position.Z);
            _backgroundSky.Size = size;
        }

        // Runs once the scroll area has its place and size, because Init sets the camera's bounds
        // and then focuses within the street.
        _camera?.Init();
        if (isBuilding)
        {
            var plot = x;
            // The carousel opens only when the camera has arrived, which matters because
            // OnHouseLayoutClick builds at the camera's x.
            _camera?.TweenToPosition(plot, () => _selectionManager?.SelectionSetActive(true));
        }
        else
        {
            _camera?.TweenToHouse(restOn);
        }

        // The request to build is used up by this opening, so a reload of the scene rests on a
        // house instead of offering the plot again. The branches above work from the local copy.
        WorldMakerDataManager.IsCurrentlyBuilding = false;
    }

    /// <summary>
    /// Alternates the two sides, starting with L because the field begins at None: four calls give
    /// L, R, L, R. The side advances even if a template is missing, and road and cloud strip are
    /// placed independently of each other.
    /// </summary>
    public void InstantiateSection(float x)
    {
        var isLeft = _currentSectionType != SectionType.L;
        _currentSectionType = isLeft ? SectionType.L : SectionType.R;
        var section = isLeft ? _sectionLPrefab : _sectionRPrefab;
        var clouds = isLeft ? _cloudSectionLPrefab : _cloudSectionRPrefab;
        if (section is not null && Objects.Instantiate(section) is { } sectionObject)
        {
            sectionObject.Transform.Position = new Vector3(x, 0f, 0f);
            _sections.Add(sectionObject.Transform);
        }

        if (clouds is not null && Objects.Instantiate(clouds) is { } cloudsObject && cloudsObject.GetComponent<StreetCloudSection>() is { } strip)
        {
            cloudsObject.Transform.Position = new Vector3(x, 0f, 0f);
            _cloudSections.Add(strip);
        }
    }

    /// <summary>
    /// Creates the house named by its building type and returns null, after logging, if the
    /// template or its StreetHouse component is missing. Only an initialised house enters the list
    /// that the camera and the delete button search.
    /// </summary>
    public StreetHouse? InstantiateHouse(WorldMakerBuildingType buildingType, string id, float x, bool isNew)
    {
        if (TemplateRegistry.Find(HOUSES_PATH + buildingType) is not { } template
            || Objects.Instantiate(template)?.GetComponent<StreetHouse>() is not { } house)
        {
            Log.Error($"StreetManager: no house template for [{buildingType}]", this);
            return null;
        }

        house.Init(id, x, isNew);
        _houses.Add(house);
        return house;
    }

    /// <summary>The house nearest in x, the first of equals; null without houses.</summary>
    public StreetHouse? GetNearestTransformToXPosition(float x)
    {
        StreetHouse? nearest = null;
        var best = float.MaxValue;
        foreach (var house in _houses)
        {
            if (!house.IsAlive())
            {
                continue;
            }

            // For houses at 0 and 20.48 and an x of 12 the distances are 12 and 8.48, so the
            // second is chosen.
            var distance = MathF.Abs(house.Transform.Position.X - x);
            if (distance < best)
            {
                best = distance;
                nearest = house;
            }
        }

        return nearest;
    }

    /// <summary>Builds the chosen layout on the empty section and saves the house with its floors.</summary>
    public void OnHouseLayoutClick(WorldMakerBuildingType buildingType)
    {
        _selectionManager?.SelectionSetActive(false);
        // The camera was brought to the plot before the carousel opened, so its x is the plot's x.
        var x = _camera.IsAlive() ? _camera.Transform.Position.X : 0f;
        var id = WorldMakerDataManager.CurrentMakerHouseID;
        if (InstantiateHouse(buildingType, id, x, isNew: true) is not { } house)
        {
            // Nothing is saved when the house could not be created, so the data holds no house
            // that this step failed to show.
            return;
        }

        // The floors to save are read from the new house itself, so its template decides how many
        // there are and of which type.
        var levels = house.Levels.Select(level => new MakerLevelData { ID = level.ID, LevelType = level.LevelType }).ToList();
        WorldMakerDataManager.SaveMakerHouseData(id, WorldMakerDataManager.CurrentMakerStreetType, buildingType, levels);
    }

    /// <summary>Asks before deleting the centred house; yes removes it with its floors and opens the street again.</summary>
    public void DeleteButtonPress()
    {
        // Does nothing while a house is going up or when none is centred. The house found is
        // captured here, so the answer given later applies to that one even if the centre has
        // changed.
        if (StreetHouse.IsSpineAnimating || _houses.FirstOrDefault(h => h.IsAlive() && h.IsCentered) is not { } house)
        {
            return;
        }

        GamePopupsManager.Instance?.PresentPopup(GamePopupType.Delete, () =>
        {
            if (WorldMakerDataManager.TryDeleteMakerHouseData(_streetType, house.ID))
            {
                // Reloads only after a successful deletion; the new manager then builds the
                // sections and houses again from the saved list.
                GameSceneManager.ReloadCurrentScene();
            }
        });
    }

    /// <summary>A floor opened from here leads back here; the map stays where the street's own back button leads.</summary>
    public void RememberStreetAsWorld() => GameSceneManager.SetCurrentWorldSceneName(GameSceneManager.GetActiveSceneName());

    protected override void OnCreate()
    {
        s_holder.Value.Instance = this;
        var world = GameSceneManager.GetCurrentWorldSceneName();
        // Opening a floor makes the street itself the current world. On the way back the names
        // match and the map noted earlier is kept; otherwise the back button would lead to the
        // street.
        if (world != SceneObject.Scene.Name)
        {
            s_holder.Value.MapSceneName = world;
        }
    }

    protected override void OnStart()
    {
        // The selection and cloud helpers are prepared before InitStreet, which hands work to
        // them, and the planet follows once the houses exist.
        LightManager.Instance?.Init();
        _iris?.Init();
        _selectionManager?.Init();
        _cloudsSpawner?.Init();
        InitStreet();
        _planet?.Init();
    }

    protected override void OnDestroy()
    {
        // Clears the entry only if it is still this manager's, so a successor that registered
        // first is not wiped out.
        if (s_holder.Value.Instance == this)
        {
            s_holder.Value.Instance = null;
        }
    }

    private static void SetX(Transform? transform, float x)
    {
        if (transform is not null)
        {
            transform.Position = transform.Position with { X = x };
        }
    }

    private sealed class Holder
    {
        public StreetManager? Instance { get; set; }

        /// <summary>
        /// Stays "World" until a manager is created while some scene other than its own is the
        /// current world.
        /// </summary>
        public string MapSceneName { get; set; } = nameof(SceneType.World);
    }
}
