/*
 * Steps through _colors by tap, with _colorsCounter as the only saved state and SyncState as the
 * one place that turns it into light, beams and sprite. A tap, a restore, the start and the light
 * manager's post-init all go through SyncState, so a change to the counter must be followed by it
 * to be seen.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.LightSystem;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A stage spotlight: each tap shows the next of its colours, on its beams and in the light it casts, and after the
/// last one it goes off. The colour is saved.
/// </summary>
public class LevelSpotlightLight : Component, IPointerClickReceiver, IPointerDownReceiver, IHasPersistentData
{
    public const string SWITCH_COLOR_SOUND = "Spotlight_Switch_Color";
    public const string OFF_SOUND = "Spotlight_Off";
    public const int OFF = -1;

    public LitSpriteRenderer? _litSpriteRenderer;
    public LightSource? _lightSource;
    public SpriteView[] _spriteRenderers = [];
    public Color[] _colors = [];

    private bool _isOn;
    /// <summary>
    /// Either OFF or an index into _colors between taps; IsOn is derived from it in SyncState.
    /// </summary>
    private int _colorsCounter = OFF;

    public bool IsOn => _isOn;

    public int ColorsCounter => _colorsCounter;

    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
        // A drag that ends on the spotlight isn't a tap.
        if (e.Dragging)
        {
            return;
        }

        // With three colours the taps give 0, 1, 2, then 3, which is past the end and becomes OFF.
        // With no colours each tap lands on OFF again.
        _colorsCounter++;
        if (_colorsCounter >= _colors.Length)
        {
            _colorsCounter = OFF;
        }

        // Must come before the sound, which is chosen by the _isOn value set here.
        SyncState();
        SoundManager.Instance?.Play(_isOn ? SWITCH_COLOR_SOUND : OFF_SOUND, 1f);
    }

    public void SyncState()
    {
        _isOn = _colorsCounter >= 0 && _colorsCounter < _colors.Length;
        // Off is fully transparent, which hides the beams without disabling them.
        var color = _isOn ? _colors[_colorsCounter] : new Color(0f, 0f, 0f, 0f);
        if (_lightSource.IsAlive())
        {
            _lightSource!.Enabled = _isOn;
            if (_isOn)
            {
                // The colour is set before the area lights are updated, so the update works with
                // the new one.
                _lightSource.SetColor(color);
                _lightSource.UpdateAreaLights();
            }
        }

        foreach (var beam in _spriteRenderers)
        {
            if (beam.IsAlive())
            {
                beam.Color = color;
            }
        }

        if (_litSpriteRenderer.IsAlive())
        {
            // The reverse of the light: this sprite shows only while the spotlight is off.
            _litSpriteRenderer!.Enabled = !_isOn;
        }
    }

    public void OnLightManagerInited() => SyncState();

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelSpotlightPD { colorsCounter = _colorsCounter });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelSpotlightPD>(allData, out var record) || record is null)
        {
            return;
        }

        // A colour the list no longer holds comes back off rather than reading past the list.
        _colorsCounter = record.colorsCounter >= 0 && record.colorsCounter < _colors.Length ? record.colorsCounter : OFF;
        if (_colorsCounter >= 0)
        {
            SyncState();
        }
    }

    protected override void OnStart()
    {
        // If the light manager is already initialised its event won't be waited for, so the state
        // is applied now; otherwise it is applied when the event comes.
        if (LightManager.Instance.IsAlive() && LightManager.Instance!.DidInit)
        {
            SyncState();
            return;
        }

        LightManager.OnPostInitAction += OnLightManagerInited;
    }

    protected override void OnDestroy() => LightManager.OnPostInitAction -= OnLightManagerInited;
}
