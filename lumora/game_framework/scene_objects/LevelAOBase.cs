using System.Numerics;
using Engine;

namespace Trov.SceneObjects;

/// <summary>
/// A thing of a level that contextual animations look for (what a costume scares, a closet a hat hides things in):
/// every live one is listed, in the order it came, and found by type, filter and distance.
/// </summary>
public abstract class LevelAOBase : Component
{
    private static readonly RunLocal<List<LevelAOBase>> s_list = new(static () => new());

    /// <summary>A new list of the listed objects of type <typeparamref name="T"/> that pass, in listing order.</summary>
    public static List<T> GetAO<T>(bool includeInactive, Func<T, bool>? filter = null)
        where T : LevelAOBase
    {
        var result = new List<T>();
        foreach (var item in s_list.Value)
        {
            if (item is T typed && IsPassingBasicConditions(typed, includeInactive, filter))
            {
                result.Add(typed);
            }
        }

        return result;
    }

    /// <summary>As <see cref="GetAO{T}"/>, keeping those within <paramref name="distance"/> in the plane (depth ignored, the edge counts).</summary>
    public static List<T> GetAOInDistance<T>(Vector2 position, float distance, bool includeInactive, Func<T, bool>? filter = null)
        where T : LevelAOBase
    {
        var result = GetAO(includeInactive, filter);
        result.RemoveAll(item =>
        {
            var p = item.Transform.Position;
            return Vector2.Distance(new Vector2(p.X, p.Y), position) > distance;
        });
        return result;
    }

    public static bool IsPassingBasicConditions<T>(T item, bool includeInactive, Func<T, bool>? filter)
        where T : LevelAOBase =>
        (includeInactive || item.IsActiveAndEnabled) && (filter is null || filter(item));

    protected override void OnCreate() => s_list.Value.Add(this);

    protected override void OnDestroy() => s_list.Value.Remove(this);
}
