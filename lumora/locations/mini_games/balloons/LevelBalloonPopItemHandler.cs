using Trov.Level;

namespace Game.Level;

/// <summary>The pop of a balloon one carries: it stops floating and its item goes, to come back when the place is reset.</summary>
public class LevelBalloonPopItemHandler : LevelBalloonPopHandler
{
    public LevelInflatedBalloonItemHandler? _balloon;
    public LevelItem? _levelItem;

    public override void DestroyBalloon()
    {
        _balloon?.EndFloat();
        LevelUtils.DestroyLevelItem(_levelItem, true);
    }
}
