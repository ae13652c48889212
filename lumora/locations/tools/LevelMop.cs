using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A mop: carried it hangs limp, set down it stands on its head, and wiped over a puddle it squeaks and fades the
/// puddle away for as long as it stays on it.
/// </summary>
public class LevelMop : LevelSimpleDragActionItemBase
{
    public const string CLEAN_SOUND = "Mop_Clean_Loop";

    public Sprite? _heldSprite;
    public Sprite? _placedSprite;
    public GameSoundPlayer? _soundPlayer;

    private SpriteView? _spriteRenderer;

    protected override void OnCreate()
    {
        base.OnCreate();
        _spriteRenderer = MyRenderer as SpriteView;
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        Show(_heldSprite);
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        Show(_placedSprite);
    }

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelPuddle;

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is not LevelPuddle puddle)
        {
            return;
        }

        Show(_placedSprite);
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(CLEAN_SOUND, false, 1f);
        }

        puddle.FadeOut();
    }

    protected override void OnTargetExit(ILevelConsumer target)
    {
        if (target is not LevelPuddle puddle)
        {
            return;
        }

        Show(_heldSprite);
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Stop();
        }

        puddle.PauseFadeOut();
    }

    private void Show(Sprite? sprite)
    {
        if (_spriteRenderer.IsAlive() && sprite is not null)
        {
            _spriteRenderer!.Sprite = sprite;
        }
    }
}
