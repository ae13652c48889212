using Engine;

namespace KelmCore;

/// <summary>Options of one child of a <see cref="FlipLayout"/> without a layout group.</summary>
public sealed partial class FlipParams : Component
{
    public FlipParam param = new();
}
