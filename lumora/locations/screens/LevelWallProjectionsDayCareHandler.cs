/*
 * Drives drifting wall pictures from a clickable switch whose current index selects a texture.
 * Clicks and the level's post-init event both end in ChangeTexture, which either switches the
 * planes off or textures them, turning them on first when the handler is unlocked. _isActive is
 * the shared state: it guards ChangeTexture against activating twice and keeps the Scroll routines
 * going. Only the unlocked flag is saved; the picture follows from the switch's index.
 */
using System.Collections;
using Engine;
using Engine.Rendering;
using Flat3D;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// Moving pictures on the walls: a projector switch picks the picture, its last sprite switches them off, and each
/// picture drifts sideways while it shows. Once unlocked, the switch stays unlocked.
/// </summary>
public class LevelWallProjectionsDayCareHandler : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelWallProjectionsDayCareHandler";
    public const float SCROLL_SPEED = 0.2f;

    public Flat3DPlane[] _projections = [];
    public LevelToggleableSprite? _toggleableSprite;
    public Texture2D[] _textures = [];
    public bool _isUnlocked;

    private bool _isActive;

    public bool IsActive => _isActive;

    public void InitTexture()
    {
        if (_toggleableSprite.IsAlive())
        {
            ChangeTexture(_toggleableSprite!.CurrentIndex);
        }
    }

    public void ChangeTexture(int index)
    {
        // An index without a texture means off: with 3 textures and a switch of 4 sprites, 0 to 2
        // show a picture and 3 switches off.
        if (!_toggleableSprite.IsAlive() || _toggleableSprite!.CurrentIndex >= _textures.Length || index < 0 || index >= _textures.Length)
        {
            DeactivateProjections();
            return;
        }

        // While locked, the textures are still set below, but the planes are not turned on. The
        // _isActive test keeps one Scroll per plane; a second would double the drift.
        if (!_isActive && _isUnlocked)
        {
            ActivateProjections();
        }

        foreach (var plane in _projections)
        {
            if (plane.IsAlive())
            {
                plane.texture = _textures[index];
                plane.Apply(true, false, false, false);
            }
        }
    }

    public void ActivateProjections()
    {
        // Set before InitTexture, which comes back through ChangeTexture: with the flag still
        // false, that call would activate again without end. ChangeTexture clears the flag when
        // the index has no texture, hence the test afterwards.
        _isActive = true;
        InitTexture();
        if (!_isActive)
        {
            return;
        }

        foreach (var plane in _projections)
        {
            if (plane.IsAlive())
            {
                plane.SceneObject.SetActive(true);
                StartRoutine(Scroll(plane));
            }
        }
    }

    public void DeactivateProjections()
    {
        _isActive = false;
        foreach (var plane in _projections)
        {
            if (plane.IsAlive())
            {
                plane.SceneObject.SetActive(false);
            }
        }

        StopAllRoutines();
    }

    /// <summary>For scene wiring: the switch may be used from now on.</summary>
    public void SetUnlocked() => _isUnlocked = true;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isUnlocked }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<BoolPD>(allData, out var record, key: PD_KEY) || record is null)
        {
            return;
        }

        _isUnlocked = record.value;
        if (_toggleableSprite.IsAlive())
        {
            _toggleableSprite!.SceneObject.SetActive(_isUnlocked);
        }
    }

    protected override void OnCreate()
    {
        if (_toggleableSprite is not null)
        {
            _toggleableSprite.OnClickAction += ChangeTexture;
        }

        LevelManager.OnPostInitAction += InitTexture;
    }

    protected override void OnDestroy()
    {
        if (_toggleableSprite is not null)
        {
            _toggleableSprite.OnClickAction -= ChangeTexture;
        }

        LevelManager.OnPostInitAction -= InitTexture;
    }

    private IEnumerator Scroll(Flat3DPlane plane)
    {
        while (_isActive && plane.IsAlive())
        {
            // The offset grows by 0.2 per second whatever the frame rate: a frame of 0.02 s adds
            // 0.004, and a whole unit takes 5 seconds.
            plane.textureOffset += new System.Numerics.Vector2(Time.DeltaTime * SCROLL_SPEED, 0f);
            plane.Apply(false, false, true, false);
            yield return null;
        }
    }
}
