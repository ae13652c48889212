using System.Numerics;
using Engine;

namespace Trov;

/// <summary>
/// Recycles the repeated rows and cells of a menu: an item taken is an instance of the template, under the parent and
/// active; an item given back is switched off and parked out of sight until it is taken again (last in, first out).
/// </summary>
public sealed class UIItemPool<T>
    where T : Component
{
    public const int INITIAL_CAPACITY = 10;
    public const int MAX_INACTIVE_ITEMS = 10000;

    private static readonly Vector3 s_parkedPosition = new(0f, 100f, 0f);

    private readonly Func<T?> _create;
    private readonly Transform? _parent;
    private readonly Stack<T> _pool = new(INITIAL_CAPACITY);

    public UIItemPool(T template, Transform? parent)
        : this(() => Objects.Instantiate(template, parent), parent)
    {
    }

    /// <summary>A pool whose new items come from <paramref name="create"/> (a code template's instance, say).</summary>
    public UIItemPool(Func<T?> create, Transform? parent)
    {
        _create = create;
        _parent = parent;
    }

    public int InactiveCount => _pool.Count;

    /// <summary>The item given back last, or a new instance; either way under the parent and active. Null, logged, when the template is gone.</summary>
    public T? Get()
    {
        var item = _pool.Count > 0 ? _pool.Pop() : _create();
        if (item is null)
        {
            Log.Error("UIItemPool.Get: the template could not be instantiated");
            return null;
        }

        item.Transform.SetParent(_parent, keepWorldPose: true);
        item.SceneObject.SetActive(true);
        return item;
    }

    /// <summary>Gives the item back; false, logged, for an item already in the pool.</summary>
    public bool Release(T item)
    {
        if (_pool.Contains(item))
        {
            Log.Error("UIItemPool.Release: the item is already in the pool", item);
            return false;
        }

        item.SceneObject.SetActive(false);
        item.Transform.SetParent(null, keepWorldPose: true);
        item.Transform.Position = s_parkedPosition;
        if (_pool.Count < MAX_INACTIVE_ITEMS)
        {
            _pool.Push(item);
        }

        return true;
    }

    /// <summary>Gives back every item in order, then empties the list; an item already in the pool stops it, the list kept.</summary>
    public void Release(ref List<T> items)
    {
        foreach (var item in items)
        {
            if (!Release(item))
            {
                return;
            }
        }

        items.Clear();
    }
}
