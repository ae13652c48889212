using Trov.Level;

namespace Trov.PersistentData;

/// <summary>The saved pose of an item that stands or lies. The field name is a saved key.</summary>
public sealed class LevelItemOrientationHandlerPD
{
    public ItemOrientationType orientationType;
}
