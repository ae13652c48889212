/*
 * Runs one house from placement to removal. StreetManager calls Init, which places the house,
 * subscribes to the street camera and either shows the house or hides it behind a separate
 * construction object until that calls back. From then on camera events drive it: a drag closes
 * the cover, and coming to rest opens it on the house reached and announces that house for
 * deletion. The building flag and the deletion event are shared by the houses, while being centred
 * is kept per house.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Resources;
using Engine.Tweening;
using KelmCore;
using Trov.World;
using Trov.WorldMakerData;

namespace Trov.Street;

/// <summary>
/// A house the player built, standing in the street: its floors show as pictures under a cover that lifts while the
/// camera rests on it. A new house rises behind its scaffolding first.
/// </summary>
public sealed class StreetHouse : InteractableItem
{
    public const float Y_POSITION = -4.75f;
    public const float COVER_FADE_SECONDS = 0.15f;
    public const float WINDOW_FADE_SECONDS = 2f;
    public const string CONSTRUCTION_PATH = "Street/Spine/";
    public const string CONSTRUCTION_SUFFIX = "Spine";
    public const string CONSTRUCTION_SOUND = "Construction";

    /// <summary>
    /// The building flag and the deletion handlers belong to no single house; the static property
    /// and event below read and write them here.
    /// </summary>
    private static readonly RunLocal<State> s_state = new(() => new State());

    [Saved]
    private WorldMakerBuildingType _buildingType;

    [Saved]
    private SpriteView? _closed;

    [Saved]
    private SpriteView? _windowLights;

    [Saved]
    private List<StreetHouseLevel> _levels = new();

    private SpriteView[] _spriteRenderers = [];
    private StreetCamera? _camera;
    /// <summary>
    /// Marks the house that raised the shared flag, so that destroying another house does not
    /// unfreeze the street during a build.
    /// </summary>
    private bool _isConstructing;

    /// <summary>A house is being built: the camera and the delete button wait.</summary>
    public static bool IsSpineAnimating
    {
        get => s_state.Value.IsSpineAnimating;
        private set => s_state.Value.IsSpineAnimating = value;
    }

    /// <summary>Raised with a house that is built and centred, so it may be deleted.</summary>
    public static event Action<StreetHouse>? OnHouseEligibleForDeletionAction
    {
        add => s_state.Value.EligibleForDeletion += value;
        remove => s_state.Value.EligibleForDeletion -= value;
    }

    public string ID { get; private set; } = string.Empty;

    /// <summary>
    /// Gates presses on the house, taps on its floors and the choice of the house to delete.
    /// </summary>
    public bool IsCentered { get; private set; }

    public WorldMakerBuildingType BuildingType
    {
        get => _buildingType;
        set => _buildingType = value;
    }

    public SpriteView? Closed
    {
        get => _closed;
        set => _closed = value;
    }

    public SpriteView? WindowLights
    {
        get => _windowLights;
        set => _windowLights = value;
    }

    public List<StreetHouseLevel> Levels => _levels;

    public void Init(string id, float x, bool isNew)
    {
        // Set before the floors are initialised below, because each floor builds the name of its
        // screenshot from this ID.
        ID = id;
        Transform.Position = new Vector3(x, Y_POSITION, 0f);
        if (GameCamera.Current is StreetCamera camera)
        {
            _camera = camera;
            camera.OnBeginDragAction += OnCameraBeginDrag;
            camera.OnTweenToXPositionCompleteAction += OnTweenToXPositionComplete;
        }

        foreach (var level in _levels)
        {
            level.Init(this);
        }

        // Windows are lit at once when the house appears after dark; only later changes of time
        // fade them.
        if (!BackgroundPlanet.IsDay && _windowLights is not null)
        {
            _windowLights.Color = Color.White;
        }

        // Gathered from the house's own tree, inactive views included, so switching them off later
        // hides the house but leaves the construction object in sight.
        _spriteRenderers = SceneObject.GetComponentsInChildren<SpriteView>(includeInactive: true).ToArray();
        if (!isNew)
        {
            SetRenderersEnabled(true);
            return;
        }

        SetLevelsActive(false);
        if (TemplateRegistry.Find(CONSTRUCTION_PATH + _buildingType + CONSTRUCTION_SUFFIX) is not { } template
            || Objects.Instantiate(template)?.GetComponent<StreetHouseConstruction>() is not { } construction)
        {
            Log.Error($"StreetHouse: no construction for [{_buildingType}]", this);
            // With no construction to wait for, the house is shown finished straight away and the
            // shared flag is never raised.
            SetRenderersEnabled(true);
            SetLevelsActive(true);
            return;
        }

        IsSpineAnimating = true;
        _isConstructing = true;
        SetRenderersEnabled(false);
        // Adds x to the position the template brings along instead of replacing it, so an offset
        // designed into the template is kept.
        construction.Transform.Position += new Vector3(x, 0f, 0f);
        SoundManager.Instance?.Play(CONSTRUCTION_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        construction.Play(() => OnConstructionComplete(construction));
    }

    /// <summary>The cover over the floors goes (false) or comes back (true).</summary>
    public void FadeClosed(bool closed)
    {
        if (!_closed.IsAlive())
        {
            return;
        }

        // Ends the opposite fade if one is still running, so that two tweens do not pull the same
        // alpha both ways.
        Tweens.Cancel(_closed);
        Tweens.Alpha(_closed, closed ? 1f : 0f, COVER_FADE_SECONDS);
    }

    /// <summary>
    /// Only closes the cover; IsCentered changes when the camera next comes to rest on a house.
    /// </summary>
    public void OnCameraBeginDrag()
    {
        if (IsCentered)
        {
            FadeClosed(true);
        }
    }

    /// <summary>
    /// Reaches each subscribed house with the one the camera stopped at. When the camera glides
    /// from house A to B, A drops its centred mark and B takes it, opens its cover and is
    /// announced. A's cover needs nothing here, having closed when the drag began.
    /// </summary>
    public void OnTweenToXPositionComplete(StreetHouse house)
    {
        IsCentered = house == this;
        if (IsCentered)
        {
            FadeClosed(false);
            s_state.Value.EligibleForDeletion?.Invoke(this);
        }
    }

    public void OnBackgroundPlanetClick()
    {
        if (!_windowLights.IsAlive())
        {
            return;
        }

        Tweens.Cancel(_windowLights);
        Tweens.Alpha(_windowLights, BackgroundPlanet.IsDay ? 0f : 1f, WINDOW_FADE_SECONDS);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        if (IsCentered)
        {
            base.OnPointerDown(e);
        }
    }

    public override void OnPointerUp(PointerEvent e)
    {
        if (IsCentered)
        {
            base.OnPointerUp(e);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        BackgroundPlanet.OnBackgroundPlanetClickAction += OnBackgroundPlanetClick;
    }

    protected override void OnDestroy()
    {
        // The event is reached through the type, not an instance, so a handler left on it would
        // keep this destroyed house referenced and called.
        BackgroundPlanet.OnBackgroundPlanetClickAction -= OnBackgroundPlanetClick;

        // Left mid-construction, the street must not stay frozen the next time it opens.
        if (_isConstructing)
        {
            IsSpineAnimating = false;
        }

        if (_camera.IsAlive())
        {
            _camera.OnBeginDragAction -= OnCameraBeginDrag;
            _camera.OnTweenToXPositionCompleteAction -= OnTweenToXPositionComplete;
        }

        base.OnDestroy();
    }

    private void OnConstructionComplete(StreetHouseConstruction construction)
    {
        // The views come back before the cover fades, so the fade can be seen.
        SetRenderersEnabled(true);
        // The house marks itself centred because the camera's glide to an empty plot does not
        // raise the event that would otherwise do it.
        IsCentered = true;
        FadeClosed(false);
        // Cleared before the event below, so handlers already find the street unfrozen.
        IsSpineAnimating = false;
        _isConstructing = false;
        SetLevelsActive(true);
        s_state.Value.EligibleForDeletion?.Invoke(this);
        if (construction.IsAlive())
        {
            Objects.Destroy(construction.SceneObject);
        }
    }

    private void SetRenderersEnabled(bool enabled)
    {
        foreach (var view in _spriteRenderers)
        {
            if (view.IsAlive())
            {
                view.Enabled = enabled;
            }
        }
    }

    private void SetLevelsActive(bool active)
    {
        foreach (var level in _levels)
        {
            if (level.IsAlive())
            {
                level.SceneObject.SetActive(active);
            }
        }
    }

    private sealed class State
    {
        public bool IsSpineAnimating { get; set; }

        public Action<StreetHouse>? EligibleForDeletion { get; set; }
    }
}
