using System.Collections;
using System.Numerics;
using Engine.Routines;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A foldable thing whose shown picture follows it: every move, a parent's move and every frame of a landing (its own
/// or its parent's) sync the picture, and the end of its own landing once more.
/// </summary>
public abstract class LevelPictureSyncedFoldableItem : LevelFoldableItem
{
    private const string LAND_ROUTINE = nameof(SyncEveryFrame);

    private Routine? _onLandCoroutine;

    /// <summary>Whether a landing needs its picture synced every frame.</summary>
    protected virtual bool SyncsWhileLanding => true;

    public override void OnBeginLand(LevelDropArea? dropArea)
    {
        base.OnBeginLand(dropArea);
        StartLandSync();
    }

    public override LevelDropArea? OnEndLand()
    {
        var area = base.OnEndLand();
        StopLandSync();
        SyncPicture();
        return area;
    }

    public override void OnParentBeginLand(LevelItem parent, LevelDropArea? dropArea)
    {
        base.OnParentBeginLand(parent, dropArea);
        StartLandSync();
    }

    public override void OnParentEndLand(LevelItem parent, LevelDropArea? dropArea)
    {
        base.OnParentEndLand(parent, dropArea);
        StopLandSync();
    }

    public override void OnParentSyncPosition(LevelItem parent, Vector2 pointerPosition)
    {
        base.OnParentSyncPosition(parent, pointerPosition);
        SyncPicture();
    }

    protected override void OnSyncPosition(Vector2 pointerWorldPosition)
    {
        base.OnSyncPosition(pointerWorldPosition);
        SyncPicture();
    }

    /// <summary>Puts the picture where the thing now stands.</summary>
    protected abstract void SyncPicture();

    private void StartLandSync()
    {
        if (SyncsWhileLanding && _onLandCoroutine is not { IsRunning: true })
        {
            _onLandCoroutine = StartRoutine(SyncEveryFrame(), LAND_ROUTINE);
        }
    }

    private void StopLandSync()
    {
        StopRoutine(_onLandCoroutine);
        _onLandCoroutine = null;
    }

    private IEnumerator SyncEveryFrame()
    {
        while (true)
        {
            SyncPicture();
            yield return null;
        }
    }
}
