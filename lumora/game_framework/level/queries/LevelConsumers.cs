using Engine;

namespace Trov.Level;

/// <summary>The consumers of the loaded level and the order in which a dropped item is offered to them.</summary>
public static partial class LevelConsumers
{
    /// <summary>
    /// Every enabled consumer but the undroppable areas, which <see cref="LevelUndroppableArea.List"/> holds. A drop of
    /// an item without a parent purges and sorts it in place.
    /// </summary>
    public static List<ILevelConsumer> List => s_list.Value;

    private static readonly RunLocal<List<ILevelConsumer>> s_list = new(static () => new());

    /// <summary>
    /// Negative puts <paramref name="lhs"/> first: owned consumers before free-standing ones, among owned ones the one
    /// drawn in front (an owned one with a sorting element before one without), then the higher sort priority.
    /// </summary>
    public static int CompareConsumers(ILevelConsumer lhs, ILevelConsumer rhs)
    {
        var lhsEntity = lhs.GetEntity();
        var rhsEntity = rhs.GetEntity();
        if (lhsEntity is not null || rhsEntity is not null)
        {
            if (rhsEntity is null)
            {
                return -1;
            }

            if (lhsEntity is null)
            {
                return 1;
            }

            var lhsElement = lhs.GetSortingElement();
            var rhsElement = rhs.GetSortingElement();
            if (lhsElement is not null || rhsElement is not null)
            {
                if (rhsElement is null)
                {
                    return -1;
                }

                if (lhsElement is null)
                {
                    return 1;
                }

                var order = rhsElement.GetSortingOrderForY().CompareTo(lhsElement.GetSortingOrderForY());
                if (order != 0)
                {
                    return Math.Sign(order);
                }
            }
        }

        return Math.Sign(rhs.GetSortPriority().CompareTo(lhs.GetSortPriority()));
    }
}
