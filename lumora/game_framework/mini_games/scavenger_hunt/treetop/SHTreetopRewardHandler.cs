/*
 * Plays the reward as a chain of tweens started by SpawnReward, the main steps following one
 * another through callbacks. The door opens for 0.5 s, the reward spawns and slides for 0.5 s, and
 * the door closes for 0.5 s, about 1.5 s in all. The item is assigned its drop area only once the
 * slide has ended.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Level;
using Trov.PersistentData;

namespace Game.ScavengerHunt.Level.Treetop;

/// <summary>The tree door: it opens, the hunt's reward slides out onto the reward area, and it closes.</summary>
public sealed class SHTreetopRewardHandler : Component
{
    public const float DOOR_OPEN_Y = 3.48f;
    public const float DOOR_CLOSED_Y = 1.85f;
    public const float DOOR_SECONDS = 0.5f;
    public const float SLIDE_DELAY = 0.25f;
    public const float SLIDE_SECONDS = 0.5f;
    public const int REWARD_SORTING_ORDER = 3;

    public Transform? _treeDoor;
    public LevelDropArea? _dropArea;
    public Transform? _outcomeSpawnPoint;

    public void SpawnReward(string prefabGuid)
    {
        Tweens.MoveLocalY(_treeDoor, DOOR_OPEN_Y, DOOR_SECONDS).OnDone(() =>
        {
            var at = _outcomeSpawnPoint?.Position ?? Transform.Position;
            if (PDUtils.Spawn(prefabGuid, new Vector2(at.X, at.Y), _outcomeSpawnPoint?.Parent, null, true) is not { } reward)
            {
                return;
            }

            LevelUtils.CallSpawnDuringGameplay(reward.SceneObject);
            var item = reward.GetComponent<LevelItem>();
            item?.SetSortingOrder(REWARD_SORTING_ORDER);
            // Runs halfway through the slide (0.25 of 0.5 s); keeping the world pose stops the
            // reward from jumping when its parent changes. Both objects are tested because either
            // may be gone by then.
            Tweens.Call(this, SLIDE_DELAY, () =>
            {
                if (_dropArea.IsAlive() && reward.IsAlive())
                {
                    reward.Transform.SetParent(_dropArea!.Transform, keepWorldPose: true);
                }
            });
            // Without a drop area the target is the reward's own position, so the slide goes
            // nowhere but its callback still closes the door.
            var target = _dropArea.IsAlive() ? _dropArea!.Transform.Position : reward.Transform.Position;
            Tweens.Move(reward.Transform, target, SLIDE_SECONDS).OnDone(() =>
            {
                if (item.IsAlive())
                {
                    item!.AssignCurrentDropAreaifExists();
                }

                Tweens.MoveLocalY(_treeDoor, DOOR_CLOSED_Y, DOOR_SECONDS);
            });
        });
    }
}
