/*
 * Moves an egg-shaped cabinet from Closed through Half and Empty to Open, one state per tap, with
 * a sound and a shake. Refresh brings the sprite and the drop area in line with the state, and
 * runs after each tap, after a load and on creation. The state is saved as a number, and once Open
 * the cabinet ignores taps.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>An egg-shaped cabinet that cracks a little at each tap, with a shake, and after three taps opens a compartment for things.</summary>
public class LevelEggCabinet : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const float SHAKE_DISTANCE = 0.025f;
    public const float SHAKE_SECONDS = 0.15f;

    public GameSoundPlayer? _soundPlayer;
    public SceneObject? _dropAreaObject;
    public string SPRITE_PATH_PREFIX = "Level/EggCabinet/Egg_Cabinet_L21__";

    private bool _isAnimatingShake;
    private EggStateType _stateType = EggStateType.Closed;
    private SpriteView? _spriteRenderer;

    /// <summary>
    /// The numbers are saved and select the sound, and the names complete the sprite path, so both
    /// must stay stable.
    /// </summary>
    public enum EggStateType
    {
        None = 0,
        Closed = 1,
        Half = 2,
        Empty = 3,
        Open = 4,
    }

    public EggStateType StateType => _stateType;

    public void OnPointerClick(PointerEvent e)
    {
        if (_stateType == EggStateType.Open)
        {
            return;
        }

        // A tap during a shake starts no second one, which would take its target from the already
        // displaced position. The state still advances.
        if (!_isAnimatingShake)
        {
            _isAnimatingShake = true;
            Tweens.Move(Transform, Transform.Position + new Vector3(SHAKE_DISTANCE, 0f, 0f), SHAKE_SECONDS).WithEase(Ease.Shake).Repeat(2, TweenLoop.PingPong)
                .OnDone(() => _isAnimatingShake = false);
        }

        PlayStateSound();
        // The sound belongs to the state being left, so it is played first: Empty (3) plays OPEN,
        // then becomes Open (4). The early return above keeps the value from passing 4.
        _stateType++;
        Refresh();
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelEggCabinetPD { stateType = (int)_stateType }, nameof(LevelEggCabinetPD));
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelEggCabinetPD>(allData, out var record, true, nameof(LevelEggCabinetPD)) || record is null)
        {
            return;
        }

        // None is a defined member, so it needs its own test; 1 to 4 remain valid.
        if (!Enum.IsDefined((EggStateType)record.stateType) || record.stateType == (int)EggStateType.None)
        {
            Log.Error($"LevelEggCabinet: saved state out of range [{record.stateType}]", this);
            return;
        }

        _stateType = (EggStateType)record.stateType;
        Refresh();
    }

    protected override void OnCreate()
    {
        _spriteRenderer = GetComponent<SpriteView>();
        Refresh();
    }

    private void Refresh()
    {
        // If a load comes before OnCreate, the renderer is still null and the sprite is skipped;
        // the Refresh in OnCreate then shows it.
        if (_spriteRenderer is not null && Utils.LoadFromResources<Sprite>(SPRITE_PATH_PREFIX + _stateType) is { } sprite)
        {
            _spriteRenderer.Sprite = sprite;
        }

        _dropAreaObject?.SetActive(_stateType == EggStateType.Open);
    }

    private void PlayStateSound() => EggSounds.Play(_soundPlayer, _stateType, 4, this);
}
