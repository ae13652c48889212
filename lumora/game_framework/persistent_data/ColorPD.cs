/*
 * Holds one engine Color in a public field, default until set.
 */
using Engine;

namespace Trov.PersistentData;

public sealed class ColorPD
{
    public Color value;
}
