/*
 * Wraps an array of longs in an object; it starts empty, not null.
 */
namespace Trov.PersistentData;

public sealed class LongArrayPD
{
    public long[] values = [];
}
