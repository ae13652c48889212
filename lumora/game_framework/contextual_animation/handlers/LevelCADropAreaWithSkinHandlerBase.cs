/*
 * Passes each target's arrival and departure on to a skin helper component, with the skin name and
 * the renderers to hide supplied by the subclass.
 */
using Engine.Rendering;

namespace Trov.ContextualAnimation;

/// <summary>A drop-area handler that dresses the being in a skin while it is on the area.</summary>
public abstract class LevelCADropAreaWithSkinHandlerBase : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// Looked up once in OnCreate; while it is null, only the base behaviour runs.
    /// </summary>
    private LevelCAWithSkinHelper? _caWithSkinHelper;

    public abstract string GetSkinName();

    public abstract List<Drawable> GetRenderersToHide();

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (_caWithSkinHelper is not { } helper)
        {
            return;
        }

        // Runs on every arrival, so the subclass's current name and renderers are read anew before
        // the helper gets the target.
        helper.Init(null, GetRenderersToHide(), false, GetSkinName());
        helper.OnAddedToTarget(target);
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (_caWithSkinHelper is { } helper)
        {
            helper.OnRemovedFromTarget(target);
            helper.RemoveSkinAndShowItem(null, null);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _caWithSkinHelper = GetComponent<LevelCAWithSkinHelper>();
    }
}
