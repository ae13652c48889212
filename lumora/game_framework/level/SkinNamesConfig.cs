namespace Trov.Level;

/// <summary>Clothing skin names a level reset throws away, as a shipped text.</summary>
public sealed class SkinNamesConfig
{
    public string[] items = [];
}
