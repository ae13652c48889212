/*
 * Flies a drone between its resting height and a point above it, in two calls that the caller
 * chains. TakeContent disables the top door and the basket's shapes and flies up; BringReward
 * swaps the basket's contents for the reward, flies down and enables them again on landing. A
 * TakeContent therefore has to be followed by a BringReward, or the basket stays untouchable. Each
 * call reports the end of its flight through its callback.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Game.Level;

/// <summary>The delivery drone: it flies the basket's goods up and comes back with a reward in the basket.</summary>
public class FoodDeliveryDrone : Component
{
    public const float FLIGHT_HEIGHT = 5.5f;
    public const float FLIGHT_SECONDS = 1f;

    public RigPlayer? _skeletonAnimation;
    public LevelDropArea? _dropArea;
    public LevelLight? _topDoor;
    public GameSoundPlayer? _soundPlayer;

    /// <summary>
    /// Resting height, read once at creation. Both flights aim at heights worked out from it, so
    /// repeated trips do not drift.
    /// </summary>
    private float _originalYPosition;

    public LevelDropArea? MyDropArea => _dropArea;

    public void TakeContent(Action onFinish)
    {
        if (_topDoor.IsAlive())
        {
            _topDoor!.SetState(true, true);
            _topDoor.Enabled = false;
        }

        if (_dropArea.IsAlive())
        {
            foreach (var shape in _dropArea!.SceneObject.GetComponentsInChildren<CShape>(true))
            {
                shape.Enabled = false;
            }
        }

        _skeletonAnimation?.Tracks?.Play(0, "loop", true);
        if (_soundPlayer.IsAlive())
        {
            // The value returned by Play serves as the delay, so the loop takes over when the
            // first sound ends.
            var length = _soundPlayer!.Play("Drone_In");
            Tweens.Call(SceneObject, length, () =>
            {
                if (_soundPlayer.IsAlive())
                {
                    _soundPlayer.Play("Drone_Loop", true);
                }
            });
        }

        Tweens.MoveY(Transform, _originalYPosition + FLIGHT_HEIGHT, FLIGHT_SECONDS).OnDone(onFinish);
    }

    public void BringReward(string rewardPrefabGuid, Action onFinish)
    {
        if (_dropArea.IsAlive())
        {
            // Clears the goods before the reward is spawned, so the reward is not destroyed with
            // them. This happens before the descent starts.
            foreach (var item in _dropArea!.GetImmediateChildrenItems())
            {
                LevelUtils.DestroyLevelItem(item, true);
            }

            var at = _dropArea.Transform.Position;
            // Spawned under the basket's transform, so the reward rides down with the drone. If
            // nothing is spawned, the flight and the callback still take place.
            if (PDUtils.Spawn(rewardPrefabGuid, new Vector2(at.X, at.Y), _dropArea.Transform, null, true)?.GetComponent<LevelItem>() is { } reward)
            {
                reward.AssignCurrentDropAreaifExists();
            }
        }

        // Door and shapes are restored before the callback runs, so whatever the caller starts
        // next finds the basket usable.
        Tweens.MoveY(Transform, _originalYPosition, FLIGHT_SECONDS).OnDone(() =>
        {
            if (_soundPlayer.IsAlive())
            {
                _soundPlayer!.Play("Drone_Out");
            }

            if (_topDoor.IsAlive())
            {
                _topDoor!.Enabled = true;
            }

            // The goods and the reward are touchable again once the drone is back.
            if (_dropArea.IsAlive())
            {
                foreach (var shape in _dropArea!.SceneObject.GetComponentsInChildren<CShape>(true))
                {
                    shape.Enabled = true;
                }
            }

            _skeletonAnimation?.Tracks?.Play(0, "idle", false);
            onFinish();
        });
    }

    protected override void OnCreate() => _originalYPosition = Transform.Position.Y;
}
