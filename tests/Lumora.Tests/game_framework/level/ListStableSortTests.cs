using Trov.Level;

namespace Lumora.Tests.game_framework.level;

public sealed class ListStableSortTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(17)]
    [InlineData(1000)]
    public void Equal_keys_keep_their_order_at_every_length(int count)
    {
        // Keys descending in runs, so the list is out of order and every key repeats.
        var list = Enumerable.Range(0, count).Select(i => (Key: (count - i) % 7, Index: i)).ToList();

        ListStableSort.Sort(list, (a, b) => a.Key.CompareTo(b.Key));

        Assert.Equal(list.OrderBy(e => e.Key).ThenBy(e => e.Index), list);
    }
}
