/*
 * Holds a float array that starts empty rather than null.
 */
namespace Trov.PersistentData;

public sealed class FloatArrayPD
{
    public float[] values = [];
}
