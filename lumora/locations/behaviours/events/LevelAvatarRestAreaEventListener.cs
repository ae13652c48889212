/*
 * Forwards two actions of the rest area on the same object to two scene events, leaving out which
 * avatar it was. OnCreate subscribes and OnDestroy unsubscribes; with no live rest area found,
 * nothing is subscribed.
 */
using Engine;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>Tells the scene when an avatar settles on the rest area of its object or is picked up from it.</summary>
public sealed class LevelAvatarRestAreaEventListener : Component
{
    public readonly SceneEvent _onAvatarEndDrop = new();
    public readonly SceneEvent _onAvatarPickUp = new();

    private LevelAvatarRestAreaBase? _avatarRestArea;

    protected override void OnCreate()
    {
        _avatarRestArea = GetComponent<LevelAvatarRestAreaBase>();
        if (_avatarRestArea.IsAlive())
        {
            _avatarRestArea!.OnAvatarEndDropAction += OnAvatarEndDrop;
            _avatarRestArea.OnAvatarPickUpAction += OnAvatarPickUp;
        }
    }

    protected override void OnDestroy()
    {
        // Tests for null only, so the handlers also come off a rest area that is no longer alive.
        if (_avatarRestArea is not null)
        {
            _avatarRestArea.OnAvatarEndDropAction -= OnAvatarEndDrop;
            _avatarRestArea.OnAvatarPickUpAction -= OnAvatarPickUp;
        }
    }

    private void OnAvatarEndDrop(ILevelCanRest avatar) => _onAvatarEndDrop.Invoke();

    private void OnAvatarPickUp(ILevelCanRest avatar) => _onAvatarPickUp.Invoke();
}
