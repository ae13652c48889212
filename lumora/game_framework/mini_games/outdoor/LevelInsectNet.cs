using Engine;
using KelmCore;

namespace Trov.Level;

/// <summary>A butterfly net: passed over a flying insect it catches it at its catch point.</summary>
public sealed class LevelInsectNet : LevelSimpleDragActionItemBase
{
    public const string CATCH_SOUND = "Insect_Net_Catch";

    public Transform? _catchPoint;

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelCatchableInsect;

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is LevelCatchableInsect { IsInNet: false } insect && _catchPoint is not null && !insect.IsDragging)
        {
            insect.AnimateToNet(_catchPoint);
            SoundManager.Instance?.Play(CATCH_SOUND);
        }
    }

    protected override void OnTargetExit(ILevelConsumer target)
    {
    }
}
