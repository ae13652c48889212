using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Resources;
using KelmCore;
using Trov.World;
using Trov.WorldMakerData;

namespace Trov.Street;

/// <summary>
/// A floor of a built house shown in the street: the picture the floor took of itself when last left, else its
/// default layout; a tap opens that floor of that house.
/// </summary>
public sealed class StreetHouseLevel : StationaryInteractableItem, IPointerClickReceiver
{
    public const string SCREENSHOT_SUFFIX = "_screenshot";
    public const string DEFAULT_LAYOUTS_PATH = "Street/DefaultLevelLayouts/";

    [Saved]
    private SpriteView? _spriteRenderer;

    [Saved]
    private int _id;

    [Saved]
    private LevelType _levelType;

    private StreetHouse? _house;

    public int ID
    {
        get => _id;
        set => _id = value;
    }

    public LevelType LevelType
    {
        get => _levelType;
        set => _levelType = value;
    }

    public SpriteView? SpriteRenderer
    {
        get => _spriteRenderer;
        set => _spriteRenderer = value;
    }

    /// <summary>Whether the picture is the floor's own screenshot rather than its default layout.</summary>
    public bool ShowsScreenshot { get; private set; }

    public void Init(StreetHouse house)
    {
        _house = house;
        if (!_spriteRenderer.IsAlive())
        {
            return;
        }

        var sceneId = WorldMakerDataManager.GetUniqueMakerLevelSceneID(_levelType, house.ID, _id);
        // The screenshot takes the size of the default picture it stands in for.
        var width = _spriteRenderer.Sprite?.WorldSize.X ?? 1f;
        if (FileManager.Instance is { } files && files.TextureExists(sceneId + SCREENSHOT_SUFFIX, true)
            && files.TryLoadTexture(sceneId + SCREENSHOT_SUFFIX, out var texture, false) && texture is not null)
        {
            _spriteRenderer.Sprite = Sprite.Create(texture, texture.Width / MathF.Max(width, 0.01f));
            ShowsScreenshot = true;
            return;
        }

        var path = DEFAULT_LAYOUTS_PATH + _levelType + "_" + house.BuildingType;
        if (Resources.Exists(path) && Resources.Load<Sprite>(path) is { } picture)
        {
            _spriteRenderer.Sprite = picture;
        }
    }

    /// <summary>Only a tap on the house the camera rests on, not the end of a scroll, opens the floor.</summary>
    public void OnPointerClick(PointerEvent e)
    {
        if (_house is not { IsCentered: true } house || e.Dragging || StreetHouse.IsSpineAnimating)
        {
            return;
        }

        // The floor's stairs climb within the house visited, which may not be the plot the street was opened from.
        WorldMakerDataManager.SetCurrentMakerHouseData(house.ID, WorldMakerDataManager.CurrentMakerStreetType);
        WorldMakerDataManager.CurrentMakerBuildingType = house.BuildingType;
        WorldMakerDataManager.CurrentMakerLevelID = _id;
        StreetManager.Instance?.RememberStreetAsWorld();
        SoundManager.Instance?.Stop(TrovConstants.SoundChannels.BACKGROUND_MUSIC);
        GameSceneManager.LoadScene(_levelType.GetSceneName(), considerMultiplayer: true, mp_nextSceneId: null);
        GameSceneManager.CurrentSceneSuffix = WorldMakerDataManager.GetUniqueMakerLevelSceneIDSuffix(house.ID, _id);
    }
}
