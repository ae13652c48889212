namespace Engine;

/// <summary>Removal from long registries whose entries are unique and mostly leave soon after they came.</summary>
public static class ListRemoval
{
    /// <summary>
    /// Removes <paramref name="item"/> as <see cref="List{T}.Remove"/> does for a list holding it once, looking from the
    /// end: a thing made a moment ago and gone again (a thrown snowball in a level of 2,500 things) is found at once and
    /// moves nothing after it.
    /// </summary>
    public static bool RemoveUnique<T>(this List<T> list, T item)
        where T : class
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(list[i], item))
            {
                list.RemoveAt(i);
                return true;
            }
        }

        return false;
    }
}
