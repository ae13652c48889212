namespace Engine.Resources;

/// <summary>
/// Thrown by <see cref="AllowListedTypeConverter{TBase}"/> for an item it refuses; the data loader handles it so that
/// the item is left out of its list (or its field keeps its default) and the rest of the asset loads.
/// </summary>
internal sealed class SkippedDataItemException : Exception
{
    public SkippedDataItemException(string message)
        : base(message)
    {
    }
}
