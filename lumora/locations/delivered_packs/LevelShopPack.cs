using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Scenes;
using Engine.Skeletal;
using KelmCore;
using Trov;
using Trov.PersistentData;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// A big gift box holding smaller boxes on its skeleton: opened, the small boxes show, step out and wait for their own
/// taps. The big box is never saved: leaving the place first turns it into its small boxes, which are.
/// </summary>
public sealed class LevelShopPack : LevelShopPackBase
{
    public float _timeTillCshapeDisable = 2f;

    /// <summary>The hidden smaller boxes, each riding a bone of the big box's skeleton.</summary>
    public SceneObject[] _boxes = [];

    /// <summary>The small boxes must be moved off the skeleton to stand on their own.</summary>
    public bool _newSpineBox;

    private bool _wasSpawnedDuringPlay;

    /// <summary>
    /// Takes each small box off its bone: to the scene's root when the bone's follower hangs right under the skeleton,
    /// else under the follower's parent; it shows and its hit shape comes on. A box without a follower stops the walk.
    /// </summary>
    public void MoveNewBoxesOut()
    {
        var skeleton = _skeletonAnimation?.Transform ?? Transform;
        foreach (var box in _boxes)
        {
            if (!box.IsAlive())
            {
                continue;
            }

            var follower = box.Transform.Parent?.SceneObject.GetComponentInParent<BoneFollow>();
            if (follower is null)
            {
                Log.Error("No bone follower for box: [" + box.Name + "] parent!", this);
                return;
            }

            var followerParent = follower.Transform.Parent;
            box.Transform.SetParent(followerParent == skeleton ? null : followerParent, keepWorldPose: true);
            TrovUtils.DestroyGeneric(follower.SceneObject);

            // Standing on its own, a small box of a delivered big box is saved as a thing spawned in play, or it would be lost.
            if (_wasSpawnedDuringPlay && box.GetComponent<PDPrefab>() is { } smallPrefab)
            {
                smallPrefab.isRuntimeSpawn = true;
            }

            // A save can come before the opening showed the small boxes; standing on their own they must be seen.
            box.SetActive(true);
            if (box.GetComponent<CShape>() is { } shape)
            {
                shape.Enabled = true;
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
    }

    protected override void OnDestroy()
    {
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
        base.OnDestroy();
    }

    protected override void OnReady()
    {
        if (GetComponent<PDPrefab>() is { } prefab)
        {
            _wasSpawnedDuringPlay = prefab.isRuntimeSpawn;
            Objects.Destroy(prefab);
        }

        base.OnReady();
    }

    protected override int PickAlternateIdle(int count) => TrovUtils.GetRandomNumberInRange(0, count);

    protected override void OnOpening()
    {
    }

    protected override void AfterOpening() => StartRoutine(DisableShapeLater());

    protected override void OnAnimationEvent(string eventName)
    {
        if (eventName == SPAWN_EVENT)
        {
            foreach (var box in _boxes)
            {
                if (box.IsAlive())
                {
                    box.SetActive(true);
                }
            }

            return;
        }

        OnSoundEvent(eventName.Replace("Baby", "Big", StringComparison.Ordinal));
    }

    protected override void OnSoundEvent(string eventName) => SoundManager.Instance?.Play(eventName, 1f, 1f);

    private IEnumerator DisableShapeLater()
    {
        yield return new WaitSeconds(_timeTillCshapeDisable);
        if (_newSpineBox)
        {
            MoveNewBoxesOut();
        }

        if (_cShape is not null)
        {
            _cShape.Enabled = false;
        }
    }

    // Left, the place is written with the small boxes standing on their own and without the big one. Save points while
    // the child plays (a person dressed) leave the big box standing: it would vanish under the child's finger.
    private void OnPreSaveProgress(Scene scene)
    {
        if (SceneObject.Scene != scene || !_newSpineBox || !SceneObject.IsAlive() || !GameSceneManager.IsSceneChangingInProgress)
        {
            return;
        }

        MoveNewBoxesOut();
        TrovUtils.DestroyGeneric(SceneObject);
    }
}
