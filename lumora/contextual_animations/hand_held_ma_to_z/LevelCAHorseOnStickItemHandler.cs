using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A hobby horse described by its data asset: a toddler riding it wears it as a skin for as long as an animation plays,
/// and the real item hides meanwhile; anyone else just holds it.
/// </summary>
public class LevelCAHorseOnStickItemHandler : LevelCAItemHandlerWithData
{
    public LevelCAWithSkinHelper? _caWithSkinHelper;
    public List<Drawable> _renderersToHide = new();
    public string _skinName = string.Empty;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelToddler && _caWithSkinHelper is { } helper)
        {
            helper.Init(MyLevelItem, _renderersToHide, true, _skinName);
            helper.OnAddedToTarget(target);
        }
    }

    /// <summary>Only the engine's own end runs before: the skin comes off and the item shows again.</summary>
    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is LevelToddler && _caWithSkinHelper is { } helper)
        {
            helper.OnRemovedFromTarget(target);
            helper.RemoveSkinAndShowItem(null, MyLevelItem);
            helper.OnRemovedFromTarget(target);
        }
    }
}
