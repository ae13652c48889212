using Engine.Skeletal;

namespace KelmCore;

/// <summary>Plays the animations of a skeleton drawn as a graphic of the view.</summary>
public sealed class AFCSkeletonGraphicPlayer : AFCSkeletonPlayerBase
{
    internal RigUiGraphic? _skeletonGraphic;

    public RigUiGraphic? SkeletonGraphic
    {
        get => _skeletonGraphic;
        set => _skeletonGraphic = value;
    }

    protected override RigPlayer? Player => (_skeletonGraphic ??= GetComponent<RigUiGraphic>())?.GetComponent<RigPlayer>();
}
