/*
 * Keeps a running count of diggable patches, sand excluded, as targets enter and leave, and calls
 * the metal detector's UpdateState after each event so that display and sound follow the new
 * count.
 */
namespace Trov.Level;

/// <summary>One reach of the metal detector: it counts the undug holes and treasure spots under its shape while carried.</summary>
public sealed class LevelDigAreaDetector : LevelDragActionItemHandlerBase
{
    public LevelMetalDetectorItemHandler? _levelMetalDetectorItemHandler;

    private int _numberOfDetectedHole;

    public int NumberOfDetectedHole => _numberOfDetectedHole;

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelDigArea && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is LevelDigArea { IsInteractable: true } and not LevelDigSandArea)
        {
            _numberOfDetectedHole++;
        }

        _levelMetalDetectorItemHandler?.UpdateState();
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        if (target is LevelDigArea)
        {
            // The floor covers an exit with no counted entry before it: at 0 the count stays 0
            // instead of becoming -1.
            _numberOfDetectedHole = Math.Max(0, _numberOfDetectedHole - 1);
        }

        _levelMetalDetectorItemHandler?.UpdateState();
    }
}
