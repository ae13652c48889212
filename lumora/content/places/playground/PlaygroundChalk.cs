using Trov.Level;

namespace Lumora.Content.Places.Playground;

/// <summary>A stick of chalk: its tip colours the hopscotch square it touches, one square at a time.</summary>
public sealed class PlaygroundChalk : LevelSimpleDragActionPointItemBase<PlaygroundChalkSquare>
{
    protected override void OnTargetEnter(PlaygroundChalkSquare target) => target.Chalk();

    protected override void OnTargetExit(PlaygroundChalkSquare target)
    {
    }
}
