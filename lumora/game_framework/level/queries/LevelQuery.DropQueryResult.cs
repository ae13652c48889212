namespace Trov.Level;

public static partial class LevelQuery
{
    /// <summary>Who took a dropped item: none when one of its behaviours or a consumer's reaction did.</summary>
    public sealed class DropQueryResult
    {
        public ILevelConsumer? consumer;

        /// <summary>For a drop area: only the item's touch shape reached it; the item's position lies outside the area's shape.</summary>
        public bool isTouchOnly;
    }
}
