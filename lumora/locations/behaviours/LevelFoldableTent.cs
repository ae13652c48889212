/*
 * Switches a tent between two sets of objects and areas, while LevelFoldableItemBase handles the
 * flag, the tap and the record. On a tap the base flips _isFolded, calls SyncParts and then
 * OnShapeChanged, so things are released after the new set is shown. Creation and loading reach
 * SyncParts alone and release nothing.
 */
using Engine;
using Engine.Rendering;
using Game.PersistentData;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A tent that a tap folds and pitches while it stands still: folding wakes its sleeper out of it and lets fall what
/// lies inside, pitching lets fall what was put on the folded bundle.
/// </summary>
public class LevelFoldableTent : LevelFoldableItemBase<LevelFoldableTentPD>
{
    public List<SceneObject> _unfoldedObjects = new();
    public List<LevelAreaBase> _unfoldedAreas = new();
    public List<SceneObject> _foldedObjects = new();
    public List<LevelAreaBase> _foldedAreas = new();
    public LevelTentSleepArea? _tentSleepArea;
    public LevelDropArea? _insideDropArea;
    public LevelDropArea? _topDropArea;

    /// <summary>
    /// While the tent moves, the base returns before the flip, so shape, sound and drop are all
    /// skipped.
    /// </summary>
    protected override bool CanFoldNow => !IsMoving;

    /// <summary>
    /// With another kind of renderer the base leaves the sprite alone, and the shape shows only
    /// through the lists.
    /// </summary>
    protected override bool ShowsShapeInPicture => MyRenderer is SpriteView;

    protected override LevelFoldableTentPD Record(bool isFolded) => new() { isFolded = isFolded };

    protected override bool IsFoldedIn(LevelFoldableTentPD record) => record.isFolded;

    protected override void OnShapeChanged()
    {
        // The flag already holds the new shape here, so true means the tent has just been folded.
        if (_isFolded)
        {
            if (_tentSleepArea.IsAlive())
            {
                _tentSleepArea.ReleaseAvatars();
                _tentSleepArea.OnTentFolded();
            }

            ReleaseAll(_insideDropArea);
        }
        else
        {
            ReleaseAll(_topDropArea);
        }
    }

    protected override void SyncParts()
    {
        SetShown(_unfoldedObjects, _unfoldedAreas, !_isFolded);
        SetShown(_foldedObjects, _foldedAreas, _isFolded);
    }

    private static void ReleaseAll(LevelDropArea? area)
    {
        if (area.IsAlive())
        {
            area.ReleaseAllItems();
        }
    }

    private static void SetShown(List<SceneObject> objects, List<LevelAreaBase> areas, bool shown)
    {
        foreach (var obj in objects)
        {
            if (obj.IsAlive())
            {
                obj.SetActive(shown);
            }
        }

        foreach (var area in areas)
        {
            if (area.IsAlive())
            {
                area.Enabled = shown;
            }
        }
    }
}
