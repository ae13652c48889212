using Trov.Json;

namespace Trov.PersistentData;

public sealed partial class LevelSceneAvatarMap
{
    /// <summary>A character a location places by default.</summary>
    public sealed class AvatarData
    {
        public int id;
        public YelvVector2 position = new(0f, 0f);

        /// <summary>The scene guid its scene object gets.</summary>
        public string sceneGuid = string.Empty;

        /// <summary>The in-level phone offers the character.</summary>
        public bool isOnPhone = true;
    }
}
