using System.Numerics;
using Engine;
using Trov;
using Trov.Level;
using Trov.LevelMaker;

namespace Game.Level;

/// <summary>
/// Keeps one child of a room-maker item the right way round when the item is mirrored (a clock face, a sign's words),
/// by mirroring the child back.
/// </summary>
public sealed class LevelUnflipableChildOfMakerItemHandler : Component, ILevelSpawnDuringGameplay
{
    public const string NO_CHILD_ERROR = "No childObject found!";

    public Transform? childObject;

    private LevelMakerItem? _levelMakerItem;
    private bool _didOnReadyPostLoad;
    private Vector3 childStartScale;

    public void OnSyncIsFlippedState(LevelMakerItem item, bool isFlipped) => Apply(isFlipped);

    public void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    /// <summary>The first of post-init, a spawn in play or this call applies the flip the item's scale shows.</summary>
    public void EnsureOnReadyPostLoad()
    {
        if (_didOnReadyPostLoad || childObject is null)
        {
            return;
        }

        _didOnReadyPostLoad = true;
        Apply(Transform.LocalScale.X < 0f);
    }

    protected override void OnCreate()
    {
        if (childObject is null)
        {
            TrovUtils.LogErrorWithInfo(NO_CHILD_ERROR, SceneObject);
            return;
        }

        _levelMakerItem = GetComponent<LevelMakerItem>();
        if (_levelMakerItem.IsAlive())
        {
            _levelMakerItem!.OnSyncIsFlippedStateAction += OnSyncIsFlippedState;
        }

        childStartScale = childObject.LocalScale;
        LevelManager.OnPostInitAction += EnsureOnReadyPostLoad;
    }

    protected override void OnDestroy()
    {
        if (_levelMakerItem is not null)
        {
            _levelMakerItem.OnSyncIsFlippedStateAction -= OnSyncIsFlippedState;
        }

        LevelManager.OnPostInitAction -= EnsureOnReadyPostLoad;
    }

    private void Apply(bool isFlipped)
    {
        if (childObject is not null)
        {
            childObject.LocalScale = new Vector3(isFlipped ? -childStartScale.X : childStartScale.X, childStartScale.Y, childStartScale.Z);
        }
    }
}
