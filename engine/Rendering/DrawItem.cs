namespace Engine.Rendering;

/// <summary>One drawable a camera will draw, with the key it sorts by; sorted in place as a struct array.</summary>
internal readonly struct DrawItem : IComparable<DrawItem>
{
    public DrawItem(SortKey key, Drawable drawable)
    {
        Key = key;
        Drawable = drawable;
    }

    public SortKey Key { get; }

    public Drawable Drawable { get; }

    public int CompareTo(DrawItem other) => Key.CompareTo(other.Key);
}
