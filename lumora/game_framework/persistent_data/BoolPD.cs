/*
 * Holds one bool in a public field, false until set.
 */
namespace Trov.PersistentData;

public sealed class BoolPD
{
    public bool value;
}
