using Engine;
using Trov.Sorting;

namespace Trov;

public static partial class TrovUtils
{
    /// <summary>The first <typeparamref name="T"/> on the object or up its parents, inactive ones included.</summary>
    public static T? GetComponentInParentIncludeInactive<T>(SceneObject sceneObject)
        where T : class
    {
        if (sceneObject.ActiveInHierarchy)
        {
            return sceneObject.GetComponentInParent<T>();
        }

        for (var t = sceneObject.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The <typeparamref name="T"/> of each direct child that has one, in child order.</summary>
    public static List<T> GetComponentsInImmediateChildren<T>(Transform transform, bool includeInactive)
        where T : class
    {
        var result = new List<T>();
        foreach (var child in transform.Children)
        {
            if ((includeInactive || child.SceneObject.ActiveInHierarchy) && child.SceneObject.GetComponent<T>() is { } found)
            {
                result.Add(found);
            }
        }

        return result;
    }

    public static bool TryGetComponentInImmediateChildren<T>(Transform transform, out T? result)
        where T : class
    {
        foreach (var child in transform.Children)
        {
            if (child.SceneObject.GetComponent<T>() is { } found)
            {
                result = found;
                return true;
            }
        }

        result = null;
        return false;
    }

    /// <summary>The highest <typeparamref name="T"/> on every branch below and including <paramref name="root"/>.</summary>
    public static void GetTopmostComponents<T>(Transform root, List<T> resutls)
        where T : class
    {
        if (root.SceneObject.GetComponent<T>() is { } found)
        {
            resutls.Add(found);
            return;
        }

        foreach (var child in root.Children)
        {
            GetTopmostComponents(child, resutls);
        }
    }

    public static bool IsAnyComponent<T>(Transform transform, Func<T, bool> predicate)
        where T : class
    {
        foreach (var component in transform.SceneObject.GetComponents<T>())
        {
            if (predicate(component))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Depth first, every descendant that satisfies the condition, going down only through those that do.</summary>
    public static void GetChildrenWithPredicate(Transform root, Func<Transform, bool> parentCondition, List<Transform> resultList)
    {
        foreach (var child in root.Children)
        {
            if (parentCondition(child))
            {
                resultList.Add(child);
                GetChildrenWithPredicate(child, parentCondition, resultList);
            }
        }
    }

    /// <summary>The outermost sorting group on the node or its ancestors.</summary>
    public static bool TryGetRootSortingGroup(Transform transform, out ISortingGroup? sortingGroup)
    {
        sortingGroup = null;
        for (var t = transform; t is not null; t = t.Parent)
        {
            sortingGroup = SortingHelper.GetSortingGroup(t) ?? sortingGroup;
        }

        return sortingGroup is not null;
    }
}
