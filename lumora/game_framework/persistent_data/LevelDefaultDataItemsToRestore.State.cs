namespace Trov.PersistentData;

public static partial class LevelDefaultDataItemsToRestore
{
    /// <summary>The default items of one location to re-create at its next load, in the order added.</summary>
    public sealed class State
    {
        public string sceneName = string.Empty;

        public List<string> sceneGuids = new();

        /// <summary>Changed since last written; never saved.</summary>
        public bool IsDirty { get; set; }
    }
}
