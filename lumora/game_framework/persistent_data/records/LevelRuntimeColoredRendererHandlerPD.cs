using Engine;
using Trov;

namespace Trov.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelRuntimeColoredRendererHandlerPD
{
    public WembSpriteColorType colorType;
    public Color color;
}
