namespace Trov.Level;

/// <summary>One shop's entry of the seen-drops table: the last drop seen inside it and whether its notice was dismissed.</summary>
[Serializable]
public sealed class LevelTypeToLastClothesDropName
{
    public LevelType levelType;
    public string? lastDropName;
    public bool isNotificationSeen;
}
