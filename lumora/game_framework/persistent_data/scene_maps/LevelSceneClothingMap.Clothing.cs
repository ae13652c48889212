using Trov.Json;

namespace Trov.PersistentData;

public sealed partial class LevelSceneClothingMap
{
    /// <summary>A clothing item a location holds by default.</summary>
    public sealed class Clothing
    {
        public string skinName = string.Empty;
        public YelvVector2 position = new(0f, 0f);
    }
}
