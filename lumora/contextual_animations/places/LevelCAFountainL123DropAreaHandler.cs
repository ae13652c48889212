/*
 * Runs the coin toss at a fountain whose list comes from its data-driven base. Spawn_Item makes a
 * coin through the level spawner and puts it in the left hand; Detach_Item sends it to `_dropArea`
 * through JumpInto. `_currentCoin` links the two events and is cleared on landing.
 */
using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>A fountain whose list comes from its data: tossing a coin makes one in the hand that jumps into the water.</summary>
public class LevelCAFountainL123DropAreaHandler : LevelCADropAreaHandlerWithData
{
    public const string TOSS_COIN_ANIMATION = "CA/General_Area/Toss_Coin";

    public IObjectTemplate? _coinPrefab;
    public LevelSpawner? _levelSpawner;
    public LevelDropArea? _dropArea;

    private LevelItem? _currentCoin;

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // The list is data, so other animations may raise events with the same names; only those
        // of the toss may make or throw a coin.
        if (trackEntry.Animation.Name != TOSS_COIN_ANIMATION)
        {
            return;
        }

        if (spineEvent.Name == LevelCAFountainDropAreaHandler.SPAWN_ITEM_EVENT && _levelSpawner is not null)
        {
            var position = Transform.Position;
            if (_levelSpawner.TryInstantiate(_coinPrefab, new System.Numerics.Vector2(position.X, position.Y), null, LevelCAAudienceDropAreaHandler.MAX_COINS, true, out var coin)
                && coin?.GetComponent<LevelItem>() is { } item)
            {
                // Kept even when the target is not a character: the coin then goes into no hand
                // but can still jump at the detach event.
                _currentCoin = item;
                (target as LevelCharacter)?.InteractionHandler?.PutInHand(item, AvatarHandType.LeftHand, true, true);
            }
        }

        if (spineEvent.Name == LevelCAFountainDropAreaHandler.DETACH_ITEM_EVENT && _currentCoin.IsAlive())
        {
            // The callback compares against this toss's own coin. If coin B is made while coin A
            // is in the air, A's landing finds B in the field and leaves it there.
            var coin = _currentCoin;
            LevelCAFountainDropAreaHandler.JumpInto(coin, _dropArea, LevelCAAudienceDropAreaHandler.JUMP_SECONDS, () =>
            {
                if (_currentCoin == coin)
                {
                    _currentCoin = null;
                }
            });
        }
    }
}
