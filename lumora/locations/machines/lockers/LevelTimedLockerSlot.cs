/*
 * Accepts a card dropped on the slot and plays it in with two chained tweens, a slide to the point
 * and then a rise, after which the card is destroyed and the door toggled. The drop is answered at
 * once, while the tweens still have about 1.2 s to run, so the later steps check again that their
 * objects are alive.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A timed locker's card slot: while a gift is ready, the key card dropped on it slides in, is used up, and the
/// compartment door opens.
/// </summary>
public class LevelTimedLockerSlot : LevelConsumerAreaBase
{
    public const float SLIDE_SECONDS = 0.2f;
    public const float RISE_SECONDS = 1f;
    public const float RISE_HEIGHT = 0.8f;

    public LevelTimedLocker? _timedLocker;
    public LevelDoor? _locker;
    public Transform? _point;
    public string _soundName = string.Empty;

    public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        // A running timer means no gift is ready, so the card is refused. The checks come before
        // any change, which leaves a refused card as it was.
        if (levelItem.GetComponent<LevelLockerCard>() is null || !LevelUtils.CanItemInteractWithConsumer(levelItem, this, isStrict: true, isPointOnly: false)
            || !_timedLocker.IsAlive() || _timedLocker.IsTimerRunning || _point is null)
        {
            return false;
        }

        var card = levelItem;
        var point = _point;
        // Ends tweens already running on the card, which could otherwise pull against the slide.
        Tweens.Cancel(card.SceneObject);
        // The card cannot be caught again on its way in.
        if (card.MyCShape is { } shape)
        {
            shape.Enabled = false;
        }

        // Keeps the world pose so that the slide starts where the card was dropped instead of
        // jumping to the point.
        card.Transform.SetParent(point, keepWorldPose: true);
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName, 1f, 1f);
        }

        Tweens.Move(card.Transform, point.Position, SLIDE_SECONDS).OnDone(() =>
        {
            // A card lost during the slide ends the chain here, and the door is not toggled.
            if (!card.IsAlive())
            {
                return;
            }

            Tweens.MoveY(card.Transform, point.Position.Y + RISE_HEIGHT, RISE_SECONDS).OnDone(() =>
            {
                if (card.IsAlive())
                {
                    LevelUtils.DestroyLevelItem(card, shouldAddRestoreData: true);
                }

                if (_locker.IsAlive())
                {
                    _locker.ToggleState();
                }
            });
        });
        return true;
    }
}
