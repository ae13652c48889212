namespace Game.Level;

public partial class LevelSpawnOnLevelPostInit
{
    /// <summary>The clothing list's text: the skin names to draw from.</summary>
    public sealed class Config
    {
        public string[]? items;
    }
}
