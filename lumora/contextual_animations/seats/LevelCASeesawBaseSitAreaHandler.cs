using Engine.Rendering;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A seesaw's seat: the one seated swings happily, and every swing that begins is told to whoever listens, so the
/// seesaw can rock when both seats are taken. Each kind of being seated has its own variant.
/// </summary>
public abstract class LevelCASeesawBaseSitAreaHandler : LevelCAParentHandlerBase
{
    public const string SWING_HAPPILY = "Swing_Happily";
    public const string MAIN_THUMB_PATH = "ContextualAnimationMenu/Toddler/Seesaw/Seesaw_Thumb";

    private readonly List<LevelCAConfig> _configs = [new(SWING_HAPPILY, 0)];

    /// <summary>A swing began on this seat.</summary>
    public event Action? OnBeginSwingAction;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Seesaw";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        OnBeginSwingAction?.Invoke();
    }

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = Engine.Resources.Resources.Exists(MAIN_THUMB_PATH) ? KelmCore.Utils.LoadFromResources<Sprite>(MAIN_THUMB_PATH) : null;
        return sprite is not null;
    }
}
