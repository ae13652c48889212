namespace Game.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelCoffeeMachineCoffeeCupPD
{
    public string? spritePath;
    public string? frontSpritePath;
}
