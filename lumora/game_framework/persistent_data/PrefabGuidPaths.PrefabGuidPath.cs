using Trov.Json;

namespace Trov.PersistentData;

public sealed partial class PrefabGuidPaths
{
    /// <summary>One row of the template table.</summary>
    public sealed class PrefabGuidPath
    {
        public string guid = string.Empty;

        /// <summary>The template's resource path, without extension.</summary>
        public string path = string.Empty;

        public LevelPDPrefabFlags flags;

        /// <summary>The template's size in world units.</summary>
        public YelvVector2 dimentions = new(1f, 1f);
    }
}
