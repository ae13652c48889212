/*
 * Holds an int array that starts empty rather than null.
 */
namespace Trov.PersistentData;

public sealed class IntArrayPD
{
    public int[] values = [];
}
