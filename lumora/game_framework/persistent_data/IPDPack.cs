using Engine;

namespace Trov.PersistentData;

/// <summary>Something that stands for a pack of saved templates.</summary>
public interface IPDPack
{
    /// <summary>The implementing component itself; null for anything that is not a component.</summary>
    Component? GetPackComponent() => this as Component;
}
