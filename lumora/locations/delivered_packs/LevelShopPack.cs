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

    /// <summary>
    /// Takes each small box off its bone: to the scene's root when the bone's follower hangs right under the skeleton,
    /// else under the follower's parent; its hit shape comes on. A box without a follower stops the walk.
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

    // The place is written with the small boxes standing on their own and without the big one.
    private void OnPreSaveProgress(Scene scene)
    {
        if (SceneObject.Scene != scene || !_newSpineBox || !SceneObject.IsAlive())
        {
            return;
        }

        MoveNewBoxesOut();
        TrovUtils.DestroyGeneric(SceneObject);
    }
}
