using Trov.Behaviours;

namespace Game.Level;

/// <summary>A marshmallow for the cooking stick.</summary>
public class LevelMarshmallow : LevelStickCookable
{
    public LevelCookableItemHandler? _cookableItemHandler;

    public override void CookSetActive(bool value) => CookSetActive(value, _cookableItemHandler);
}
