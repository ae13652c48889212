using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// The airport's walk-through gate: it lights and bleeps only for a person carried through it; bags and toys pass
/// silently, and a person let go inside the gate keeps it lit.
/// </summary>
public class LevelMetalDetector : LevelActionOnItemEnter
{
    public override void OnItemEnter(LevelItem item)
    {
        CancelBleep();
        if (item is LevelCharacter)
        {
            base.OnItemEnter(item);
        }
    }

    public override void OnItemExit(LevelItem item, LevelDragActionArea.ExitReasonType reason)
    {
        if (reason != LevelDragActionArea.ExitReasonType.EndDrag)
        {
            base.OnItemExit(item, reason);
        }
    }
}
