namespace Trov.SceneObjects;

/// <summary>
/// The tap of a thing that is carried about (a juice keg): a tap opens and closes it, and while open its stream fills
/// every cup held under it. Whether it runs is saved with the thing. Off while the level maker edits.
/// It sits on the carried thing's own object, whose item already holds the contour and locks the finger to it, so the
/// tap looks for no contour and takes no lock of its own.
/// </summary>
public class LevelDrinkDispenserItemHandler : LevelDrinkDispenser
{
    public LevelDrinkDispenserItemHandler()
    {
        HasNoCShape = true;
        ShouldLockCShapeOnPointerDownUpEvents = false;
    }
}
