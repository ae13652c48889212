/*
 * Holds one int in a public field, zero until set.
 */
namespace Trov.PersistentData;

public sealed class IntPD
{
    public int value;
}
