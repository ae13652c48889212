using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A piece of clothing a toddler holds and puts on itself: at the first "Add_Skin" of its animation the toddler wears
/// it, throwing off what it wore of that kind, and the held piece is gone.
/// </summary>
public abstract class LevelCAToddlerClothingItemHandlerBase : LevelCAToddlerPostureItemHandlerBase
{
    private LevelClothingItem? _clothingItem;
    private bool _isDuringEvent;

    /// <summary>The menu's large picture of the piece.</summary>
    protected abstract string MainThumbPath { get; }

    public override string GetAnimationSuffix() => string.Empty;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = Engine.Resources.Resources.Exists(MainThumbPath) ? KelmCore.Utils.LoadFromResources<Sprite>(MainThumbPath) : null;
        return sprite is not null;
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelToddler toddler || _isDuringEvent || spineEvent.Name != LevelCAWornClothingSpineSkinHandlerBase.ADD_SKIN_EVENT
            || _clothingItem is null || toddler.ClothingHandler is not { } clothing)
        {
            return;
        }

        // Put on once per animation, however many events it carries.
        _isDuringEvent = true;
        clothing.PutClothing(_clothingItem.GetCategoryType(), _clothingItem.GetSkinName(), 0, (default, default), true);
        LevelUtils.DestroyLevelItem(_clothingItem, false);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _isDuringEvent = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _clothingItem = GetComponent<LevelClothingItem>();
    }
}
