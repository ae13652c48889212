namespace Engine.Rendering;

/// <summary>One drawable a camera will draw, with the key it sorts by; sorted in place as a struct array.</summary>
internal readonly struct DrawItem : IComparable<DrawItem>
{
    public readonly SortKey Key;
    public readonly Drawable Drawable;

    public DrawItem(SortKey key, Drawable drawable)
    {
        Key = key;
        Drawable = drawable;
    }

    public int CompareTo(DrawItem other) => SortKey.Compare(in Key, in other.Key);
}
