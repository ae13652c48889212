/*
 * Keeps a running count of glowing mushrooms and moves the trunk when it reaches the full number.
 * The door listens to the mushrooms' static event while it lives, so each switched mushroom shifts
 * the count by one and has it checked. Loading a save sets the count directly and goes through the
 * same check, but snaps the trunk up instead of tweening it.
 */
using Engine;
using Engine.Input;
using Engine.Tweening;
using Game.PersistentData;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A tree trunk that rises out of the way once all three fairy mushrooms glow; until then a tap only rattles it. It
/// stays up when a mushroom goes out. The count of glowing mushrooms is saved.
/// </summary>
public class LevelFairyTreeDoor : Component, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const float OPEN_Y = 4.25f;
    public const float RISE_SECONDS = 1f;
    public const string OPEN_SOUND = "Tree_Trunk_Open";
    public const string LOCKED_SOUND = "Tree_Trunk_Locked";

    public GameSoundPlayer? _soundPlayer;

    private int _litMushroomsCounter;
    private bool _isAnimatingShake;

    public int LitMushroomsCounter => _litMushroomsCounter;

    public bool IsAnimatingShake => _isAnimatingShake;

    public void OnPointerClick(PointerEvent e)
    {
        if (_litMushroomsCounter == LevelFairyTreeMushroom.NUMBER_OF_FAIRY_MUSHROOMS || _isAnimatingShake)
        {
            return;
        }

        // Raised before the shake starts and lowered by its callback, so a tap in between cannot
        // start a second shake or sound.
        _isAnimatingShake = true;
        ToggleStep.PlaySound(_soundPlayer, LOCKED_SOUND, 1f);
        LevelShakeHandler.ShakeObject(Transform, () => _isAnimatingShake = false);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelFairyTreeDoorPD { litMushroomsCounter = _litMushroomsCounter });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelFairyTreeDoorPD>(allData, out var record) && record is not null)
        {
            // The count has to be in place first, since the check reads it; a saved 3 puts the
            // trunk up with no tween or sound.
            _litMushroomsCounter = record.litMushroomsCounter;
            AnimateIfNeeded(true);
        }
    }

    protected override void OnCreate() => LevelFairyTreeMushroom.OnFairyTreeMushroomClickAction += OnFairyTreeMushroomClick;

    protected override void OnDestroy() => LevelFairyTreeMushroom.OnFairyTreeMushroomClickAction -= OnFairyTreeMushroomClick;

    private void OnFairyTreeMushroomClick(bool isOn)
    {
        // With two lit, a third gives 3 and the trunk rises; putting one out gives 2, which the
        // check ignores, so nothing lowers it.
        _litMushroomsCounter += isOn ? 1 : -1;
        AnimateIfNeeded(false);
    }

    private void AnimateIfNeeded(bool isSnap)
    {
        if (_litMushroomsCounter != LevelFairyTreeMushroom.NUMBER_OF_FAIRY_MUSHROOMS)
        {
            return;
        }

        if (isSnap)
        {
            var position = Transform.LocalPosition;
            Transform.LocalPosition = position with { Y = OPEN_Y };
            return;
        }

        Tweens.MoveLocalY(Transform, OPEN_Y, RISE_SECONDS);
        ToggleStep.PlaySound(_soundPlayer, OPEN_SOUND, 1f);
    }
}
