/*
 * Wraps one long in a reference type; it reads zero until set.
 */
namespace Trov.PersistentData;

public sealed class LongPD
{
    public long value;
}
