using System.Runtime.CompilerServices;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Rendering;

/// <summary>
/// The hierarchy order: a depth-first walk of the tree gives every drawable and canvas its place and its innermost
/// sorting group. Objects get places too, so each subtree owns a span of the order, and the walk leaves wide gaps
/// between places. Where the tree changes (<see cref="SceneTreeChanges"/>: an object added, moved, activated or given
/// components), only that object's subtree is walked again, into the gap between its neighbours' places; the whole tree
/// is walked again when the changes are too many, scenes came or went, or a gap is full. Either way the places keep the
/// order a fresh walk gives. Inactive branches are skipped: their drawables are not enabled.
/// </summary>
public sealed partial class FrameRenderer
{
    private const long FIRST_PLACE = int.MinValue;
    private const long LAST_PLACE = int.MaxValue;

    // A mended subtree takes places this far apart at most, so that the gap it is put in stays open for more.
    private const long MEND_STEP = 16;

    // The whole walk spreads its places over the order's range as if the tree were this many times as big.
    private const long WALK_ROOM = 4;

    private readonly List<SortGroup?> _groups = new();
    private readonly List<Scene> _walkedScenes = new();
    private int _walkedTreeVersion = int.MinValue;
    private int _walkCount;
    private int _lastWalkPlaces = 1024;
    private long _nextPlace;
    private long _placeStep;
    private int _placedCount;
    private int _mendSerial;
    private int _orderRefreshes;
    private bool _mending;

    private SceneTreeChanges TreeChanges => _engine.Registry.TreeChanges;

    /// <summary>How many times the whole tree was walked; the rest were mended.</summary>
    internal int WholeWalks => _walkCount;

    // While the tree stands still only the groups' own keys (their layer, order and depth) are taken again.
    private void RefreshHierarchyOrder()
    {
        _orderRefreshes++;
        if (_walkedTreeVersion == SceneTreeVersion.Value)
        {
            ReplaceGroups();
            return;
        }

        _walkedTreeVersion = SceneTreeVersion.Value;
        _mendSerial++;

        // A mend logs every drawable it places again, so the kept lists take them in place; a whole walk places all anew.
        Index.StepStable();
        var changes = TreeChanges;
        if (changes.WholeTree || _walkCount == 0 || !TryMend(changes))
        {
            Index.BumpStable();
            WalkWholeTree();
        }

        changes.Clear();
        ReplaceGroups();
    }

    private void WalkWholeTree()
    {
        _walkCount++;
        _walkedScenes.Clear();
        var scenes = _engine.Scenes.LoadedScenes;
        for (var i = 0; i < scenes.Count; i++)
        {
            _walkedScenes.Add(scenes[i]);
        }

        _walkedScenes.Add(_engine.Scenes.KeepAliveScene);

        // Spaced for a tree a few times this one's last size; walked again closer when it outgrew the range.
        var step = Math.Max(1L, (LAST_PLACE - FIRST_PLACE) / (_lastWalkPlaces * WALK_ROOM));
        while (true)
        {
            for (var i = 0; i < _groups.Count; i++)
            {
                if (_groups[i] is { } group)
                {
                    group.PlacedSlot = -1;
                }
            }

            _groups.Clear();
            _placedCount = 0;
            _nextPlace = FIRST_PLACE;
            _placeStep = step;
            for (var i = 0; i < _walkedScenes.Count; i++)
            {
                VisitScene(_walkedScenes[i]);
            }

            if (_nextPlace - step <= LAST_PLACE || step == 1)
            {
                break;
            }

            step = Math.Max(1L, (LAST_PLACE - FIRST_PLACE) / (_placedCount + 1L));
        }

        _lastWalkPlaces = Math.Max(1024, _placedCount);
    }

    private void VisitScene(Scene scene)
    {
        scene.HierarchyStart = TakePlace();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], null);
        }
    }

    private int TakePlace()
    {
        var place = _nextPlace;
        _nextPlace += _placeStep;
        _placedCount++;

        // Past the range only while a whole walk finds it too small; it is walked again closer then.
        return (int)Math.Clamp(place, FIRST_PLACE, LAST_PLACE);
    }

    private void Visit(SceneObject obj, SortGroup? group)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        obj.HierarchyWalk = _walkCount;
        obj.HierarchyMend = _mendSerial;
        obj.HierarchyStart = TakePlace();

        // A group encloses the drawables of its own object too; a second group on one object is ignored.
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SortGroup { Enabled: true } sortGroup)
            {
                if (sortGroup.Place(group, TakePlace(), _orderRefreshes) && _mending)
                {
                    Index.LogGroupChange(sortGroup);
                }

                ListPlaced(sortGroup);
                group = sortGroup;
                break;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDrawable)
            {
                var drawable = Unsafe.As<Drawable>(component);
                drawable.HierarchyOrder = TakePlace();
                drawable.SortGroup = group;
                if (_mending)
                {
                    Index.LogChange(drawable);
                }
            }
            else if (component is UiCanvas canvas)
            {
                canvas.HierarchyOrder = TakePlace();
                canvas.SortGroup = group;
            }
        }

        obj.HierarchyOwnEnd = (int)Math.Clamp(_nextPlace - _placeStep, FIRST_PLACE, LAST_PLACE);
        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].SceneObject, group);
        }

        obj.HierarchyEnd = (int)Math.Clamp(_nextPlace - _placeStep, FIRST_PLACE, LAST_PLACE);
    }

    // Groups are kept in walk order, each after the groups around it, so they are replaced outer first.
    private void ListPlaced(SortGroup group)
    {
        if (group.PlacedSlot >= 0 && group.PlacedSlot < _groups.Count && ReferenceEquals(_groups[group.PlacedSlot], group))
        {
            _groups[group.PlacedSlot] = null;
        }

        group.PlacedSlot = _groups.Count;
        _groups.Add(group);
    }

    // Groups that left the tree since they were placed (removed, switched off, on a branch put away) are let go here.
    private void ReplaceGroups()
    {
        var gone = 0;
        for (var i = 0; i < _groups.Count; i++)
        {
            var group = _groups[i];
            if (group is null)
            {
                gone++;
                continue;
            }

            if (group.IsDestroyed || !group.Enabled || !group.SceneObject.ActiveInHierarchy)
            {
                group.PlacedSlot = -1;
                _groups[i] = null;
                gone++;
                continue;
            }

            // Its members sort through its key: they are placed again in the kept lists.
            if (group.Replace(_orderRefreshes))
            {
                Index.StepStable();
                Index.LogGroupChange(group);
            }
        }

        if (gone > 0 && gone * 2 > _groups.Count)
        {
            CompactGroups();
        }
    }

    private void CompactGroups()
    {
        var kept = 0;
        for (var i = 0; i < _groups.Count; i++)
        {
            if (_groups[i] is { } group)
            {
                group.PlacedSlot = kept;
                _groups[kept++] = group;
            }
        }

        _groups.RemoveRange(kept, _groups.Count - kept);
    }

    // Each changed object's subtree is walked again into the gap its neighbours leave; false when one cannot be.
    private bool TryMend(SceneTreeChanges changes)
    {
        var objects = changes.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (!TryMend(changes, objects[i]))
            {
                return false;
            }
        }

        return true;
    }

    private bool TryMend(SceneTreeChanges changes, SceneObject obj)
    {
        // Gone or put away, it holds no drawn place; under a changed ancestor, the ancestor's walk covers it.
        if (obj.IsDestroyed || !obj.ActiveInHierarchy || HasLoggedAncestor(changes, obj))
        {
            return true;
        }

        var sceneIndex = _walkedScenes.IndexOf(obj.Scene);
        var parent = obj.Transform.Parent?.SceneObject;
        if (sceneIndex < 0 || (parent is not null && parent.HierarchyWalk != _walkCount))
        {
            return false;
        }

        var after = PlaceBefore(changes, obj);
        var before = PlaceAfter(changes, obj, sceneIndex);
        var count = CountPlaces(obj);
        var step = Math.Min(MEND_STEP, (before - after) / (count + 1L));
        if (step < 1)
        {
            return false;
        }

        _nextPlace = after + step;
        _placeStep = step;
        _mending = true;
        try
        {
            Visit(obj, EnclosingGroup(parent));
        }
        finally
        {
            _mending = false;
        }

        // The ancestors' spans reach over the new places.
        for (var up = parent; up is not null && up.HierarchyEnd < obj.HierarchyEnd; up = up.Transform.Parent?.SceneObject)
        {
            up.HierarchyEnd = obj.HierarchyEnd;
        }

        return true;
    }

    private static bool HasLoggedAncestor(SceneTreeChanges changes, SceneObject obj)
    {
        for (var up = obj.Transform.Parent; up is not null; up = up.Parent)
        {
            if (changes.IsLogged(up.SceneObject))
            {
                return true;
            }
        }

        return false;
    }

    // A neighbour's places count once this walk gave them and no change since made them stale; a changed object
    // counts again once it is mended.
    private bool HoldsPlaces(SceneTreeChanges changes, SceneObject obj) =>
        obj.ActiveInHierarchy && obj.HierarchyWalk == _walkCount && (!changes.IsLogged(obj) || obj.HierarchyMend == _mendSerial);

    // The last place before the object's subtree: its previous sibling's span's end, or its parent's own last place.
    private long PlaceBefore(SceneTreeChanges changes, SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        var siblings = parent?.ChildList;
        var index = siblings?.IndexOf(obj.Transform) ?? obj.Scene.IndexOfRoot(obj);
        for (var i = index - 1; i >= 0; i--)
        {
            var sibling = siblings is null ? obj.Scene.Roots[i] : siblings[i].SceneObject;
            if (HoldsPlaces(changes, sibling))
            {
                return sibling.HierarchyEnd;
            }
        }

        return parent is null ? obj.Scene.HierarchyStart : parent.SceneObject.HierarchyOwnEnd;
    }

    // The first place after the object's subtree: the next sibling's start, or further up, or the next scene's.
    private long PlaceAfter(SceneTreeChanges changes, SceneObject obj, int sceneIndex)
    {
        for (var at = obj; ; at = at.Transform.Parent!.SceneObject)
        {
            var parent = at.Transform.Parent;
            var siblings = parent?.ChildList;
            var index = siblings?.IndexOf(at.Transform) ?? at.Scene.IndexOfRoot(at);
            var count = siblings?.Count ?? at.Scene.RootCount;
            for (var i = index + 1; i < count; i++)
            {
                var sibling = siblings is null ? at.Scene.Roots[i] : siblings[i].SceneObject;
                if (HoldsPlaces(changes, sibling))
                {
                    return sibling.HierarchyStart;
                }
            }

            if (parent is null)
            {
                return sceneIndex + 1 < _walkedScenes.Count ? _walkedScenes[sceneIndex + 1].HierarchyStart : LAST_PLACE + 1;
            }
        }
    }

    // As many places as a walk of the subtree takes.
    private static int CountPlaces(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return 0;
        }

        var count = 1;
        var components = obj.ComponentList;
        var grouped = false;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDrawable || component is UiCanvas || (!grouped && component is SortGroup { Enabled: true }))
            {
                grouped |= component is SortGroup;
                count++;
            }
        }

        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            count += CountPlaces(children[i].SceneObject);
        }

        return count;
    }

    // The innermost group above: the first enabled group of the nearest object that has one.
    private static SortGroup? EnclosingGroup(SceneObject? obj)
    {
        for (; obj is not null; obj = obj.Transform.Parent?.SceneObject)
        {
            var components = obj.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is SortGroup { Enabled: true } group)
                {
                    return group;
                }
            }
        }

        return null;
    }
}
