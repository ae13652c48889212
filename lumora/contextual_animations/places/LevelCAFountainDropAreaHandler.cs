/*
 * Puts a coin in a character's left hand at Spawn_Item and drops it on the fountain's area at
 * Detach_Item. `_coin` carries the coin from one event to the other. JumpInto is a separate,
 * static way to land a coin, with a timed jump; ThrowCoin does not use it, but
 * LevelCAFountainL123DropAreaHandler does, along with the event names.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at a fountain looks at it in wonder and throws a coin in.</summary>
public class LevelCAFountainDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string COIN_TEMPLATE = "Coin_Z2B1L1";
    public const string SPAWN_ITEM_EVENT = "Spawn_Item";
    public const string DETACH_ITEM_EVENT = "Detach_Item";

    public LevelDropArea? _fountainDropArea;

    private LevelItem? _coin;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Inspect_In_Wonder", 1, folderNameOverride: "Shop_Display"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Fountain";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter character)
        {
            return;
        }

        if (spineEvent.Name == SPAWN_ITEM_EVENT)
        {
            OnPreSpawnDuringAnimation();
            var spawned = PDUtils.Spawn(PDUtils.GetPrefabFromName(COIN_TEMPLATE, logError: true), Vector2.Zero, null, null, multiplayerGuid: true);
            OnPostSpawnDuringAnimation();
            if (spawned is null)
            {
                return;
            }

            // Called for whatever was spawned, before the search for a LevelItem, so an object
            // without one is still announced but goes into no hand.
            LevelUtils.CallSpawnDuringGameplay(spawned.SceneObject);
            if (spawned.GetComponent<LevelItem>() is { } coin)
            {
                _coin = coin;
                character.PutInHand(coin, AvatarHandType.LeftHand, true);
            }
        }
        else if (spineEvent.Name == DETACH_ITEM_EVENT)
        {
            ThrowCoin();
        }
    }

    public void ThrowCoin()
    {
        // Covers a detach event with no spawn before it, and a coin destroyed while in the hand;
        // the stale reference is dropped.
        if (!_coin.IsAlive())
        {
            _coin = null;
            return;
        }

        // The coin has to leave the hand before it can fall on its own. Without a fountain area it
        // is only released, and forgotten below.
        _coin.DetachFromParentIfExists(true);
        if (_fountainDropArea is not null)
        {
            _coin.FallOnDropArea(_fountainDropArea, null);
        }

        _coin = null;
    }

    /// <summary>A coin in a hand jumps to the area's place, then leaves the hand and lands there.</summary>
    public static void JumpInto(LevelItem coin, LevelDropArea? area, float seconds, Action? landed)
    {
        // Without an area the coin stays where it is and `landed` is not called.
        if (area is null)
        {
            return;
        }

        // Read once, when the jump starts: an area that moves meanwhile is not followed, though
        // the snap at the end still uses the area itself.
        var destination = area.Transform.Position;
        GameTweens.JumpTo(coin.SceneObject, new Vector2(destination.X, destination.Y), seconds).OnDone(() =>
        {
            // Coin and area can both be destroyed during the jump, so each is checked again. A
            // dead coin ends everything, `landed` included; with a dead area the coin is released
            // without a snap and `landed` still runs.
            if (!coin.IsAlive())
            {
                return;
            }

            coin.DetachFromParentIfExists(true);
            if (area.IsAlive())
            {
                coin.SnapToDropArea(area, null);
            }

            landed?.Invoke();
        });
    }
}
