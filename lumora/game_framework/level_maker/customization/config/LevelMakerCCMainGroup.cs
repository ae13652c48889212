namespace Trov.LevelMaker.Customization.Config;

/// <summary>The options of one customizable part, built from its configuration name; its name is that configuration name.</summary>
public sealed class LevelMakerCCMainGroup : LevelMakerCCGroup
{
    public string category = string.Empty;
}
