/*
 * Takes an egg through two stages that are both saved: hatching, which ends when CanHatch becomes
 * true, and cracking, which is held in _stateType and moved on by taps. The hatchery places the
 * mask with SetMaskY and starts it sliding with AnimateEggMask, or cuts the wait short with
 * ForceHatch. These routes end in SetCompleted, which removes the hatching look, opens the egg to
 * taps and calls the hatchery back. Loading a save applies the same visible effects again, but
 * without a callback.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A pet's egg: it ignores taps until it has hatched under a hatchery lamp, while a mask slides down over it to show
/// how far along it is; then three taps crack it open and the next one turns it into its pet.
/// </summary>
public class LevelPetEggItemHandler : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public GameSoundPlayer? _soundPlayer;
    public string _spritePathPrefix = "Level/PetEgg/Pet_Egg_01_L21__";

    /// <summary>Turns the open egg into its pet; it answers taps only once the egg is open.</summary>
    public LevelTransformableWithClicksEnablerHandler? _transformableItemHandler;
    public SceneObject? _whiteEgg;
    public SceneObject? _eggMask;
    public SpriteView? _spriteRenderer;

    private EggStateType _stateType = EggStateType.Whole;
    /// <summary>
    /// The mask's local Y when the egg is created; the slide runs from here down to 0.
    /// </summary>
    private float _maskStartY;
    /// <summary>
    /// Id of the running slide, kept so that ForceHatch can cancel it; SetCompleted puts it back to
    /// 0.
    /// </summary>
    private int _tweenID;

    /// <summary>
    /// The numbers go into saved data and the names end the sprite path, so changing either breaks
    /// old saves or sprite loading. The order matters too, because a tap adds one.
    /// </summary>
    public enum EggStateType
    {
        None = 0,
        Whole = 1,
        Crack1 = 2,
        Crack2 = 3,
        Open = 4,
    }

    public bool CanHatch { get; private set; }

    public EggStateType StateType => _stateType;

    public float MaskStartY => _maskStartY;

    public void OnPointerClick(PointerEvent e)
    {
        if (_stateType == EggStateType.Open || !CanHatch)
        {
            return;
        }

        // Played before the step, so the sound belongs to the state being left.
        PlayStateSound();
        _stateType++;
        if (_stateType == EggStateType.Open)
        {
            EnableTransform(true);
        }

        RefreshSprite();
    }

    /// <summary>Puts the mask a fraction of the way down, at least a little way even when the hatching has just begun.</summary>
    public void SetMaskY(float fraction, bool fromDrop)
    {
        if (_eggMask is null)
        {
            return;
        }

        // The floor is higher for an egg that was not just dropped. With a start of 2 and a
        // fraction of 0.1, a drop puts the mask at 1.7 and a load at 1.28.
        var least = fromDrop ? 0.15f : 0.36f;
        _eggMask.Transform.LocalPosition = new Vector3(0f, _maskStartY - MathF.Max(fraction, least) * _maskStartY, 0f);
    }

    public void AnimateEggMask(float seconds, Action? onComplete)
    {
        // With nothing to slide or no time left, the egg completes at once, so the callback runs
        // before this method returns.
        if (_eggMask is null || seconds <= 0f)
        {
            SetCompleted(onComplete);
            return;
        }

        _tweenID = Tweens.MoveLocalY(_eggMask.Transform, 0f, seconds).OnDone(() => SetCompleted(onComplete)).Id;
    }

    public void ForceHatch(float seconds, Action? onComplete)
    {
        // The old slide has to stop first, or its own ending would complete the egg a second time.
        TrovUtils.TryCancelTween(_eggMask, ref _tweenID, false, false);
        if (seconds <= 0f)
        {
            SetCompleted(onComplete);
            return;
        }

        AnimateEggMask(seconds, onComplete);
    }

    public void SetCompleted(Action? onComplete)
    {
        _tweenID = 0;
        DestroyHatchingLook();
        // Set before the callback, so the hatchery already sees a hatched egg.
        CanHatch = true;
        onComplete?.Invoke();
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelPetEggItemHandlerPD { stateType = (int)_stateType, canHatch = CanHatch }, nameof(LevelPetEggItemHandlerPD));
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelPetEggItemHandlerPD>(allData, out var record, true, nameof(LevelPetEggItemHandlerPD)) || record is null)
        {
            return;
        }

        // Only 1 to 4 are accepted; anything else drops the whole record, canHatch included.
        if (record.stateType <= (int)EggStateType.None || record.stateType > (int)EggStateType.Open)
        {
            Log.Error($"LevelPetEggItemHandler: saved state out of range [{record.stateType}]", this);
            return;
        }

        _stateType = (EggStateType)record.stateType;
        CanHatch = record.canHatch;
        if (CanHatch)
        {
            DestroyHatchingLook();
        }

        if (_stateType == EggStateType.Open)
        {
            EnableTransform(true);
        }

        RefreshSprite();
    }

    protected override void OnCreate()
    {
        // Has to be read before SetMaskY moves the mask, since later positions are worked out from
        // it.
        _maskStartY = _eggMask?.Transform.LocalPosition.Y ?? 0f;
        EnableTransform(false);
    }

    private void EnableTransform(bool isEnabled)
    {
        if (_transformableItemHandler is not null)
        {
            _transformableItemHandler.IsEnabled = isEnabled;
        }
    }

    private void DestroyHatchingLook()
    {
        TrovUtils.DestroyGeneric(_whiteEgg);
        TrovUtils.DestroyGeneric(_eggMask);
        // With the fields cleared, a later SetMaskY does nothing and a later AnimateEggMask
        // completes at once.
        _whiteEgg = null;
        _eggMask = null;
    }

    private void RefreshSprite()
    {
        _spriteRenderer ??= GetComponent<SpriteView>();
        // The state's name completes the path, as in Level/PetEgg/Pet_Egg_01_L21__Crack1; if no
        // sprite loads, the present one stays.
        if (_spriteRenderer is not null && Utils.LoadFromResources<Sprite>(_spritePathPrefix + _stateType) is { } sprite)
        {
            _spriteRenderer.Sprite = sprite;
        }
    }

    private void PlayStateSound() => EggSounds.Play(_soundPlayer, _stateType, 4, this);
}
