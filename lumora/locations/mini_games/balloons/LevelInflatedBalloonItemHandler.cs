using Engine;
using Engine.Input;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// A blown-up balloon one can carry: let go, it floats up to its ceiling and bobs there until a finger takes it; in a
/// hand it stays in the hand. Where it is, is saved with the item.
/// </summary>
public class LevelInflatedBalloonItemHandler : Component
{
    public const float DEFAULT_MAX_HEIGHT = 2.8f;
    public const float RANGE_TO_HOVER = 0.5f;

    /// <summary>Seconds per unit of rise: two units a second.</summary>
    public const float FLOATING_SPEED = 0.5f;
    public const float HOVER_SECONDS = 1f;
    public const string REVEAL_SOUND = "Item_Reveal";
    public const int VANISH_PARTICLES = 50;

    public LevelItem? _levelItem;
    public float _maxHeight = DEFAULT_MAX_HEIGHT;

    private CShape? _shape;
    private bool _isFloating;
    private bool _isInit;
    private int _floatTweenId;
    private int _hoverTweenId;

    public bool IsFloating => _isFloating;

    public bool IsHovering => Tweens.IsRunning(_hoverTweenId);

    public void Init(bool withVanishEffect)
    {
        if (_isInit)
        {
            return;
        }

        _isInit = true;
        if (_levelItem is null || _levelItem.InAvatar is not null)
        {
            return;
        }

        StartFloat(_levelItem);
        if (withVanishEffect && _levelItem.SceneObject.GetComponentInChildren<Engine.Rendering.SpriteView>() is { } view)
        {
            TrovUtils.PlayVanishEffect(view, null, null, Color.White, VANISH_PARTICLES, false);
            SoundManager.Instance?.Play(REVEAL_SOUND, 1f, 1f);
        }
    }

    public void EndFloat()
    {
        Tweens.Cancel(_floatTweenId);
        Tweens.Cancel(_hoverTweenId);
        _isFloating = false;
    }

    protected override void OnCreate()
    {
        _levelItem ??= GetComponent<LevelItem>();
        _shape = GetComponent<CShape>();
        if (_levelItem is not null)
        {
            _levelItem.OverrideBasicDropBehaviorAction += StartFloat;
            _levelItem.OnBeginDragAction += OnBeginDrag;
            _levelItem.OnEndDragAction += OnEndDrag;
        }

        LevelManager.OnPostInitAction += InitWithoutEffect;
    }

    protected override void OnDestroy()
    {
        if (_levelItem is not null)
        {
            _levelItem.OverrideBasicDropBehaviorAction -= StartFloat;
            _levelItem.OnBeginDragAction -= OnBeginDrag;
            _levelItem.OnEndDragAction -= OnEndDrag;
        }

        LevelManager.OnPostInitAction -= InitWithoutEffect;
        EndFloat();
    }

    private void InitWithoutEffect() => Init(false);

    private bool StartFloat(LevelItem item)
    {
        item.SetSortingOrder(LevelItem.SortingOrderType.UnderDragging);
        if (_isFloating)
        {
            return true;
        }

        Tweens.Cancel(_floatTweenId);
        Tweens.Cancel(_hoverTweenId);
        var transform = item.Transform;
        var rise = _maxHeight - transform.Position.Y;

        // Released at or above its ceiling it bobs where it is at once.
        if (rise <= 0f)
        {
            Hover(transform);
            return true;
        }

        _isFloating = true;
        _floatTweenId = Tweens.MoveY(transform, _maxHeight, rise * FLOATING_SPEED).WithEase(Ease.Linear).OnStep(KeepShapeWithPicture).OnDone(() =>
        {
            _isFloating = false;
            Hover(transform);
        }).Id;
        return true;
    }

    private void Hover(Transform transform)
    {
        var height = transform.Position.Y;
        _hoverTweenId = Tweens.MoveY(transform, height + RANGE_TO_HOVER, HOVER_SECONDS).OnStep(KeepShapeWithPicture).Repeat(-1, TweenLoop.PingPong).Id;
    }

    // The press test keeps a still thing's hit box between frames; a floating one moves it every step.
    private void KeepShapeWithPicture(float y) => _shape?.SetTransformDirty();

    // A balloon taken in hand stops rising and bobbing, so it follows the finger.
    private void OnBeginDrag(DragDropItemBase item, PointerEvent e) => EndFloat();

    private void OnEndDrag(DragDropItemBase item, PointerEvent e)
    {
        if (_levelItem is { InAvatar: null })
        {
            StartFloat(_levelItem);
        }
    }
}
