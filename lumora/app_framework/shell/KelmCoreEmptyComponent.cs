using Engine;

namespace KelmCore;

/// <summary>No state and no behaviour: a host for routines, or a mark on an object.</summary>
public sealed class KelmCoreEmptyComponent : Component
{
}
