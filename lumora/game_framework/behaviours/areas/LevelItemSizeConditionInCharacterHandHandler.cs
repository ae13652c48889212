using Engine;
using Engine.Tweening;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// Beside a seat or a bed: a character resting there cannot keep anything 2 units wide or more in hand; what is that
/// wide is let go, whether held when sitting down or handed over afterwards.
/// </summary>
public sealed class LevelItemSizeConditionInCharacterHandHandler : Component
{
    public const float MAX_SIZE = 2f;

    private LevelAvatarRestAreaBase? _restArea;
    private LevelCharacter? _sitCharacter;

    public LevelCharacter? SitCharacter => _sitCharacter;

    /// <summary>Whether a character resting here may keep <paramref name="item"/> in hand.</summary>
    public static bool CanBeHeld(LevelItem item) => item.GetBottomXLocalBounds().GetSize() < MAX_SIZE;

    protected override void OnCreate()
    {
        _restArea = GetComponent<LevelAvatarRestAreaBase>();
        if (_restArea is null)
        {
            return;
        }

        _restArea.OnAvatarBeginDropAction += OnAvatarBeginDrop;
        _restArea.OnAvatarPickUpAction += OnAvatarPickUp;
        var resting = _restArea.SceneObject.GetComponentsInChildren<ILevelCanRest>(includeInactive: true).FirstOrDefault(a => a.CurrentRestArea == _restArea);
        if (resting is LevelCharacter character)
        {
            Record(character);
        }
    }

    protected override void OnDestroy()
    {
        if (_restArea.IsAlive())
        {
            _restArea!.OnAvatarBeginDropAction -= OnAvatarBeginDrop;
            _restArea.OnAvatarPickUpAction -= OnAvatarPickUp;
        }

        Forget();
    }

    private void OnAvatarBeginDrop(ILevelCanRest avatar)
    {
        if (avatar is not LevelCharacter character)
        {
            return;
        }

        Record(character);
        foreach (var item in character.SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true).Where(i => i != character).ToList())
        {
            FreeIfTooWide(item);
        }
    }

    private void OnAvatarPickUp(ILevelCanRest avatar)
    {
        if (avatar is LevelCharacter)
        {
            Forget();
        }
    }

    private void Record(LevelCharacter character)
    {
        Forget();
        _sitCharacter = character;
        if (character.InteractionHandler is { } hands)
        {
            hands.OnPutItemInBoneAction += OnPutItemInBone;
        }
    }

    private void Forget()
    {
        if (_sitCharacter.IsAlive() && _sitCharacter!.InteractionHandler is { } hands)
        {
            hands.OnPutItemInBoneAction -= OnPutItemInBone;
        }

        _sitCharacter = null;
    }

    // The hand takes its new item only once the event is over: freeing it from inside would find the hand still empty.
    private void OnPutItemInBone(LevelItem item)
    {
        if (!CanBeHeld(item))
        {
            Tweens.Call(this, 0f, () => FreeIfTooWide(item));
        }
    }

    private void FreeIfTooWide(LevelItem item)
    {
        if (!item.IsAlive() || CanBeHeld(item))
        {
            return;
        }

        var hand = item.MyItemOnAvatarType.GetCharacterHandType();
        if (hand != AvatarHandType.None && _sitCharacter.IsAlive())
        {
            _sitCharacter!.FreeHand(hand);
        }
        else
        {
            item.PerformBasicDrop(false, true);
        }
    }
}
