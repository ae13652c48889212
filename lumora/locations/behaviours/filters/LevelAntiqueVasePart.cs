using Trov.Level;

namespace Game.Level;

/// <summary>A loose piece of an antique vase: carried, it looks only for the broken vase it came from.</summary>
public class LevelAntiqueVasePart : LevelSimpleDragActionItemBase
{
    protected override bool FilterTarget(ILevelConsumer target) => target is LevelBrokenAntiqueVase;

    protected override void OnTargetEnter(ILevelConsumer target)
    {
    }

    protected override void OnTargetExit(ILevelConsumer target)
    {
    }
}
