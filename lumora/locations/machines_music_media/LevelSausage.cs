using Trov.Behaviours;

namespace Game.Level;

/// <summary>A sausage for the cooking stick.</summary>
public class LevelSausage : LevelStickCookable
{
    public LevelCookableItemHandler? _cookableItemHandler;

    public override void CookSetActive(bool value) => CookSetActive(value, _cookableItemHandler);
}
