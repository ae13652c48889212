namespace Skiv;

/// <summary>Wear some of the listed clothes.</summary>
public sealed class PutClothingTask : DailyTaskBase
{
    public List<string> _clothesNames = new();

    public List<string> ClothesNames => _clothesNames;

    public override TaskType TaskType => TaskType.PutClothing;
}
