namespace Trov.LevelMaker;

public sealed partial class LevelMakerItemsCategoriesData
{
    /// <summary>A pack of the catalogue by name, with the template names of its items.</summary>
    public sealed class Pack
    {
        public string name = string.Empty;
        public List<string> items = new();
    }
}
