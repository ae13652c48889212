/*
 * The dose lives in _characterMakeupData, beside the colours kept by the base class. Entering a
 * box starts a timer, and when that runs out Load takes the box's data and shows the powder;
 * entering a face then paints it and empties the brush. Both local paths go through an _Internal
 * method and send a message afterwards, while a received message calls the same methods directly,
 * so it is not sent on again. Saving and restoring work on the same dose.
 */
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweening;
using Game.PersistentData;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A makeup brush that carries one dose at a time: held half a second on a makeup box of another colour it takes that
/// box's powder, and the next face it touches gets it. Its powder puffs and loop sound follow the faces it touches.
/// </summary>
public class LevelMakeupBrushItemHandler : LevelMakeupDragItemHandler, IHasPersistentData, IRequirePDSceneObject, IMultiplayer_Messageable
{
    public const string PD_KEY = nameof(LevelMakeupBrushItemHandler);
    public const string LOOP_SOUND = "Makeup_Brush_Loop";
    /// <summary>
    /// LOAD_KEY and APPLY_KEY travel in the messages and Multiplayer_ReceiveMessage switches on
    /// them, so sender and receiver must hold the same text.
    /// </summary>
    public const string LOAD_KEY = "OnTargetEnterOtherItem";
    public const string APPLY_KEY = "OnTargetEnterCharacterHead";
    public const float LOAD_SECONDS = 0.5f;
    /// <summary>
    /// Compared with a squared distance, so colours less than 0.00001 apart count as equal. A
    /// single channel off by 0.001 gives 1e-6 and counts as different.
    /// </summary>
    private const float SAME_COLOR_SQUARED = 1e-10f;

    public SpriteView? _powder;
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;

    /// <summary>
    /// Null is an empty brush; data whose category is None counts as empty too, through HasData.
    /// </summary>
    private LevelCharacterMakeupData? _characterMakeupData;
    /// <summary>
    /// Faces touched now: with two under the brush, leaving one gives 1, and the puffs and sound go
    /// on until the second is left.
    /// </summary>
    private int _charactersCount;
    /// <summary>
    /// Id of the pending load timer; 0 stands for none.
    /// </summary>
    private int _timerTween;
    private LevelMakeupDataItemHandler? _currentItem;

    /// <summary>The brush carries a dose it will put on the next face.</summary>
    public bool HasData => _characterMakeupData is { CategoryType: not Trov.Avatars.Categories.CharacterCategoryType.None };

    public LevelCharacterMakeupData? Dose => _characterMakeupData;

    public string Multiplayer_GetKey() => nameof(LevelMakeupBrushItemHandler);

    public override void SetData(LevelCharacterMakeupData data)
    {
        base.SetData(data);
        _characterMakeupData = data;
    }

    /// <summary>Takes a dose of <paramref name="data"/>: a ready dose, or one kept from the last visit.</summary>
    public void Load(LevelCharacterMakeupData data)
    {
        SetData(data);
        RebuildFullSkinName();
        SetPowderActiveAndColor();
    }

    /// <summary>Takes a dose of the makeup box's powder.</summary>
    public void OnTargetEnterOtherItem_Internal(LevelMakeupDataItemHandler makeupData) => Load(makeupData.GetData());

    public void StopAnimationEffects()
    {
        _particleSystem?.Stop();
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Stop();
        }
    }

    public override void OnTargetEnterCharacterHead(LevelCharacter character, bool shouldPlaySound)
    {
        // Counted for an empty brush as well, so that the matching exit brings the count back
        // down.
        _charactersCount++;
        _particleSystem?.Play();
        if (shouldPlaySound && _soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(LOOP_SOUND, true, 1f);
        }

        if (!HasData)
        {
            return;
        }

        OnTargetEnterCharacterHead_Internal(character);
        // The face is named by its scene guid, which the receiver looks up; a character without a
        // PDSceneObject is painted here only.
        if (MPManager.ShouldSendGameplayEvents() && character.GetComponent<PDSceneObject>() is { } sceneObject)
        {
            MPUtils.SendMessage(this, sceneObject.SceneGuid, new MPEventIdentifierData(Multiplayer_ComponentIndex, APPLY_KEY, null));
        }
    }

    public void Multiplayer_ReceiveMessage(MPEventIdentifierData identifierData, object? message)
    {
        // Only a face or a box of this very room: anything else is a stray or malformed message.
        if (message is not string guid || PDSceneObject.Find(guid) is not { } sceneObject || !IsInThisScene(sceneObject))
        {
            Log.Error($"Makeup brush message for an object not in this room! key[{identifierData.key}]", this);
            return;
        }

        switch (identifierData.key)
        {
            // The guid may belong to a parent of the box, since the sender searches upwards for
            // it, so the box is searched for downwards here.
            case LOAD_KEY when sceneObject.SceneObject.GetComponentInChildren<LevelMakeupDataItemHandler>() is { } box:
                OnTargetEnterOtherItem_Internal(box);
                break;
            case APPLY_KEY when sceneObject.GetComponent<LevelCharacter>() is { } character:
                OnTargetEnterCharacterHead_Internal(character);
                break;
            default:
                Log.Error($"Makeup brush message not understood! key[{identifierData.key}]", this);
                break;
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // An empty brush is written as blank data rather than left out; on restoring, a dose whose
        // category is None becomes null again.
        PDUtils.AddData(data, new CharacterMakeupDataPD { characterMakeupData = _characterMakeupData ?? new LevelCharacterMakeupData() }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<CharacterMakeupDataPD>(allData, out var record, true, PD_KEY) || record?.characterMakeupData is not { } dose)
        {
            return;
        }

        Load(dose);
        if (!HasData)
        {
            _characterMakeupData = null;
            SetPowderActiveAndColor();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetPowderActiveAndColor();
    }

    /// <summary>
    /// A box is refused only when both its colours match the brush's; one differing colour is
    /// enough to allow loading. A face needs a dose.
    /// </summary>
    protected override bool IsValidTarget(ILevelConsumer target) => target switch
    {
        LevelCharacter => HasData,
        LevelMakeupDataItemHandler box => !SameColor(box.GetData().Color, _color) || !SameColor(box.GetData().SecondColor, _secondColor),
        _ => false,
    };

    public override void OnEndDrag(PointerEvent? e)
    {
        base.OnEndDrag(e);
        StopAnimationEffects();
    }

    protected override void OnTargetEnterOtherItem(ILevelConsumer target)
    {
        if (target is not LevelMakeupDataItemHandler box)
        {
            return;
        }

        // With two boxes under the brush, a result of -1 keeps the current box and its timer.
        // Otherwise the new box takes over and the wait starts again: a switch 0.3 seconds in
        // loads the new box at 0.8 seconds.
        if (_currentItem.IsAlive() && LevelConsumers.CompareConsumers(_currentItem!, box) == -1)
        {
            return;
        }

        _currentItem = box;
        Tweens.Cancel(_timerTween);
        _timerTween = Tweens.Call(SceneObject, LOAD_SECONDS, () =>
        {
            _timerTween = 0;
            if (!box.IsAlive())
            {
                return;
            }

            OnTargetEnterOtherItem_Internal(box);
            _currentItem = null;
            if (MPManager.ShouldSendGameplayEvents() && box.SceneObject.GetComponentInParent<PDSceneObject>() is { } sceneObject)
            {
                MPUtils.SendMessage(this, sceneObject.SceneGuid, new MPEventIdentifierData(Multiplayer_ComponentIndex, LOAD_KEY, null));
            }
        }).Id;
    }

    protected override void OnTargetExitOtherItem(ILevelConsumer target)
    {
        // Only leaving the box being waited on stops the timer; leaving one that lost the
        // comparison changes nothing.
        if (target is LevelMakeupDataItemHandler box && box == _currentItem)
        {
            Tweens.Cancel(_timerTween);
            _timerTween = 0;
            _currentItem = null;
        }
    }

    protected override void OnTargetExitCharacterHead(LevelCharacter character)
    {
        _charactersCount = Math.Max(_charactersCount - 1, 0);
        if (_charactersCount == 0)
        {
            StopAnimationEffects();
        }
    }

    private static bool SameColor(Color a, Color b)
    {
        var (r, g, bl, al) = (a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        return r * r + g * g + bl * bl + al * al < SAME_COLOR_SQUARED;
    }

    private bool IsInThisScene(PDSceneObject sceneObject) => sceneObject.SceneObject.Scene == SceneObject.Scene;

    /// <summary>Puts the dose on <paramref name="character"/>: one touch uses it up; the paint sound is the brush's own loop.</summary>
    public void OnTargetEnterCharacterHead_Internal(LevelCharacter character)
    {
        // The dose is dropped first, but the colour is reset only after the base call. The powder
        // step comes last, so that it sees the empty brush and hides the powder.
        _characterMakeupData = null;
        base.OnTargetEnterCharacterHead(character, false);
        ResetColor();
        SetPowderActiveAndColor();
    }

    private void SetPowderActiveAndColor()
    {
        if (!_powder.IsAlive())
        {
            return;
        }

        _powder!.SceneObject.SetActive(HasData);
        WembSpriteUtils.SetWembSpriteColor(_powder, _color, WembSpriteColorType.Multiply, true);
    }
}
