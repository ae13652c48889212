/*
 * Steps an egg through the states Whole to Dragon, one per tap, and shows the sprite named after
 * the current state. Each tap plays the sound of the state being left, then advances and refreshes
 * the sprite; in Dragon only the sound remains. The state is saved as a number, and loading it
 * goes through the same sprite refresh.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A dragon's egg to carry: three taps crack it open, the fourth brings out the dragon, and from then on a tap makes it call.</summary>
public class LevelDragonEgg : LevelItem
{
    public const string SPRITE_PATH_PREEFIX = "Level/DragonEgg/DragonEgg_Z2B4L1__";
    public const string NOT_SPRITE_RENDERER_ERROR = "MyRenderer is not spriteRenderer!";

    public GameSoundPlayer? _soundPlayer;
    public SpriteView? _spriteRenderer;

    private DragonEggStateType _stateType = DragonEggStateType.Whole;

    /// <summary>
    /// The numbers are written to saved data and select the sound in EggSounds, while the names
    /// complete the sprite path, so changing either breaks something.
    /// </summary>
    public enum DragonEggStateType
    {
        None = 0,
        Whole = 1,
        Crack1 = 2,
        Crack2 = 3,
        Open = 4,
        Dragon = 5,
    }

    public DragonEggStateType StateType => _stateType;

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelDragonEggPD { stateType = (int)_stateType }, nameof(LevelDragonEggPD));
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (!PDUtils.TryGetData<LevelDragonEggPD>(allData, out var record, true, nameof(LevelDragonEggPD)) || record is null)
        {
            return;
        }

        // Accepts 1 to 5; for 0 or 6 the error is logged and the egg keeps its present state and
        // sprite.
        if (record.stateType <= (int)DragonEggStateType.None || record.stateType > (int)DragonEggStateType.Dragon)
        {
            Log.Error($"LevelDragonEgg: saved state out of range [{record.stateType}]", this);
            return;
        }

        _stateType = (DragonEggStateType)record.stateType;
        RefreshSprite();
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        // Must come before the state changes: a tap on Whole (1) plays CRACK_1 and only then moves
        // to Crack1 (2).
        PlayStateSound();
        switch (_stateType)
        {
            case DragonEggStateType.Whole:
            case DragonEggStateType.Crack1:
            case DragonEggStateType.Crack2:
                _stateType++;
                RefreshSprite();
                break;
            case DragonEggStateType.Open:
                _stateType = DragonEggStateType.Dragon;
                TrovUtils.PlayVanishEffect(this, null, null, Color.White, false, false);
                RefreshSprite();
                break;
        }
    }

    private void RefreshSprite()
    {
        // With no renderer assigned, MyRenderer is used if it is a SpriteView and is then
        // remembered for later calls.
        if (_spriteRenderer is null)
        {
            if (MyRenderer is not SpriteView view)
            {
                Log.Error(NOT_SPRITE_RENDERER_ERROR, this);
                return;
            }

            _spriteRenderer = view;
        }

        // If no sprite loads, the previous picture stays although the state has already moved on.
        if (Utils.LoadFromResources<Sprite>(SPRITE_PATH_PREEFIX + _stateType) is { } sprite)
        {
            _spriteRenderer.Sprite = sprite;
        }
    }

    private void PlayStateSound() => EggSounds.Play(_soundPlayer, _stateType, 5, this);
}
