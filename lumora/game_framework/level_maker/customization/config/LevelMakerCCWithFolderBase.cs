namespace Trov.LevelMaker.Customization.Config;

/// <summary>A table that names the folder its assets came from; kept with the table, read by nothing in the game.</summary>
public abstract class LevelMakerCCWithFolderBase : LevelMakerCCBase
{
    public string folder = string.Empty;
}
