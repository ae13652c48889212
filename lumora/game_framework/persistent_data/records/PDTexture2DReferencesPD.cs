using Trov.PersistentData;

namespace Game.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class PDTexture2DReferencesPD
{
    public PDTexture2DReference[]? Texture2DReferences;
}
