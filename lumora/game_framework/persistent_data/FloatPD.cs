/*
 * Holds one float in a public field, zero until set.
 */
namespace Trov.PersistentData;

public sealed class FloatPD
{
    public float value;
}
