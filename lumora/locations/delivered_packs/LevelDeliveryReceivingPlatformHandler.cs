using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// The end of a belt that brings things from another place: when the place starts it unpacks what was sent and rides
/// each thing along its belt, one after another, until it is let go on the area at the belt's end.
/// </summary>
public class LevelDeliveryReceivingPlatformHandler : Component
{
    public const string MOVING_ANIMATION = LevelDeliverySendingPlatformHandler.MOVING_ANIMATION;
    public const float BELT_SPEED = 1f;

    public LevelDropArea? _nextDropArea;
    public GameSoundPlayer? _soundPlayer;
    public string _conveyorMovmentSoundName = LevelDeliverySendingPlatformHandler.CONVEYOR_SOUND;
    public RigPlayer? _skeletonAnimation;
    public Transform? _startTarget;
    public Transform? _endTarget;
    public float _animationDelay;
    public bool _haveMask;
    public bool _haveTheSameSkeletonAnimation;

    /// <summary>Off for a belt that something else in the place feeds (a delivery truck), so it leaves the store to it.</summary>
    public bool _unpackOnStart = true;

    private readonly Queue<LevelItem> _allItems = new();

    // What rides under the mask: a belt without a mask of its own still hides what a truck puts on it, and must show it again at the end.
    private readonly HashSet<LevelItem> _masked = [];
    private bool _isMoving;

    /// <summary>Whatever reached the end of the belt and was let go there.</summary>
    public event Action<LevelItem>? OnItemDeliveredAction;

    public bool IsMoving => _isMoving;

    public int WaitingCount => _allItems.Count;

    public virtual string GetBulkDataKey(string sceneName) => LevelDeliverySendingPlatformHandler.SUITCASE_KEY;

    /// <summary>Rides at once, under the mask, whatever stands on the belt now.</summary>
    public void StartReceivingPlatform() => RideChildren(useMask: true, delay: 0f);

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnPostInit;

    protected override void OnStart()
    {
        if (GetComponent<LevelDropArea>() is { } own)
        {
            own.Enabled = false;
        }
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnPostInit;

    private void OnPostInit()
    {
        var key = GetBulkDataKey(GameSceneManager.GetActiveSceneName());
        if (_unpackOnStart && SeparatedPDManager.TrySpawnObjectsFromBulkData(key, out var spawned, shouldDeleteData: true, allowMultiplayerEvent: true))
        {
            foreach (var prefab in spawned)
            {
                if (prefab.IsAlive() && prefab.GetComponent<LevelItem>() is { } item)
                {
                    item.Transform.SetParent(Transform, keepWorldPose: false);
                    item.AssignCurrentDropAreaifExists();
                }
            }
        }

        RideChildren(_haveMask, _animationDelay);
    }

    private void RideChildren(bool useMask, float delay)
    {
        var start = _startTarget?.LocalPosition ?? Vector3.Zero;
        var added = false;
        foreach (var child in Transform.Children.ToList())
        {
            if (child.SceneObject.GetComponent<LevelItem>() is not { } item || _allItems.Contains(item))
            {
                continue;
            }

            item.Transform.LocalPosition = start;
            if (useMask)
            {
                LevelDeliverySendingPlatformHandler.SetMask(item, SpriteMaskMode.InsideMask);
                _masked.Add(item);
            }

            item.Enabled = false;
            _allItems.Enqueue(item);
            added = true;
        }

        if (!added || _isMoving)
        {
            return;
        }

        _isMoving = true;
        if (delay > 0f)
        {
            Tweens.Call(SceneObject, delay, MoveNext);
        }
        else
        {
            MoveNext();
        }
    }

    private void MoveNext()
    {
        while (_allItems.Count > 0 && !_allItems.Peek().IsAlive())
        {
            _allItems.Dequeue();
        }

        if (_allItems.Count == 0)
        {
            _isMoving = false;
            if (!_haveTheSameSkeletonAnimation)
            {
                if (_skeletonAnimation.IsAlive())
                {
                    _skeletonAnimation!.Speed = 0f;
                }

                if (_soundPlayer.IsAlive() && _soundPlayer!.IsPlaying())
                {
                    _soundPlayer.Stop();
                }
            }

            return;
        }

        var item = _allItems.Peek();
        if (_skeletonAnimation.IsAlive())
        {
            _skeletonAnimation!.Speed = 1f;
            _skeletonAnimation.Tracks?.Play(0, MOVING_ANIMATION, true);
        }

        if (_soundPlayer.IsAlive() && !_soundPlayer!.IsPlaying())
        {
            _soundPlayer.Play(_conveyorMovmentSoundName, loop: true, volume: 1f);
        }

        var end = _endTarget?.LocalPosition ?? Vector3.Zero;
        var along = MathF.Abs(end.X - item.Transform.LocalPosition.X) / BELT_SPEED;
        var down = MathF.Abs(end.Y - item.Transform.LocalPosition.Y) / BELT_SPEED;
        Tweens.MoveLocalX(item.Transform, end.X, along).OnDone(() =>
        {
            if (!item.IsAlive())
            {
                Arrive(item);
                return;
            }

            Tweens.MoveLocalY(item.Transform, end.Y, down).OnDone(() => Arrive(item));
        });
    }

    private void Arrive(LevelItem item)
    {
        if (_allItems.Count > 0 && _allItems.Peek() == item)
        {
            _allItems.Dequeue();
        }

        if (item.IsAlive())
        {
            if (_masked.Remove(item))
            {
                LevelDeliverySendingPlatformHandler.SetMask(item, SpriteMaskMode.None);
            }

            item.Enabled = true;
            if (_nextDropArea.IsAlive())
            {
                item.DropOnDropArea(_nextDropArea!, !_haveTheSameSkeletonAnimation, null);
            }
            else
            {
                item.PerformBasicDrop(false, true);
            }

            OnItemDeliveredAction?.Invoke(item);
        }

        MoveNext();
    }
}
