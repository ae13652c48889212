using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Shapes;

namespace Trov.ContextualAnimation;

/// <summary>
/// One thumbnail slot of the animation menu: a tap plays its animation on the menu's target, a drag up out of the menu
/// pulls a copy of the thumbnail out to drop on a person. It also carries the slot's show, hide and tap animations.
/// </summary>
public sealed class LevelContextualAnimationItem : UiButton, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public const float MISSING_SPRITE_SIZE = 100f;
    public const float IMMEDIATE_SECONDS = 0.05f;
    public const float BASE_SECONDS = 0.1f;
    public const float SECONDS_PER_RANK = 0.01f;
    public const float TAPPED_SCALE = 1.15f;
    public const float TAP_SCALE_SECONDS = 0.5f;
    public const float HOP_HEIGHT = 10f;
    public const float HOP_UP_SECONDS = 0.15f;
    public const float HOP_DOWN_SECONDS = 1f;

    private LevelCAHandlerBase? _handler;
    private LevelCAConfig? _config;
    private int _siblingIndex;
    private int _siblingsNumber;
    private int _tweenID;
    private float _imageInitialLocalYPosition;
    private AnimationDragDropItem? _dragCopy;
    private LevelContextualAnimationMenu? _menu;

    /// <summary>A slot was tapped: the handler and the config it shows.</summary>
    public static event Action<LevelCAHandlerBase, LevelCAConfig>? OnAnimationItemClickAction;

    /// <summary>The thumbnail image, a child of the slot so that the slot and the image scale apart.</summary>
    public UiImage? Thumb { get; set; }

    /// <summary>The dot that marks an extra animation not tapped yet.</summary>
    public SceneObject? Indication { get; set; }

    public LevelCAHandlerBase? Handler => _handler;

    public LevelCAConfig? Config => _config;

    public void Init(LevelCAHandlerBase handler, LevelCAConfig config, Sprite? thumb)
    {
        _handler = handler;
        _config = config;
        if (Thumb is { } image)
        {
            image.Sprite = thumb;
            image.FitToSprite();
        }

        if (GetComponent<UiRect>() is { } rect)
        {
            rect.SizeDelta = thumb is null ? new Vector2(MISSING_SPRITE_SIZE) : new Vector2(thumb.Texture.Width, thumb.Texture.Height);
        }

        if (thumb is null)
        {
            TrovUtils.LogErrorWithInfo($"{SceneObject.Name} sprite is null!", this);
        }

        var parent = Transform.Parent;
        _siblingIndex = Transform.GetSiblingIndex();
        _siblingsNumber = parent?.ChildCount ?? 1;
        Interactable = true;
        UpdateIndication();
    }

    /// <summary>The dot shows exactly while the animation is a new extra one.</summary>
    public void UpdateIndication()
    {
        if (Indication.IsAlive())
        {
            Indication!.SetActive(_handler.IsAlive() && _config is not null && CAAnimationsExtensionsUtils.GetCAHudIndicationState(_handler, _config));
        }
    }

    /// <summary>Shows or hides the slot; the first slot comes first and goes last. Gives the tween's duration.</summary>
    public float Animate(bool value, bool isImmediate)
    {
        if (!value)
        {
            Interactable = false;
        }

        Tweens.Cancel(_tweenID);
        var rank = value ? _siblingIndex : _siblingsNumber - 1 - _siblingIndex;
        var duration = isImmediate ? IMMEDIATE_SECONDS : BASE_SECONDS + SECONDS_PER_RANK * rank;
        var tween = Tweens.Scale(Transform, value ? 1f : 0f, duration).WithEase(Ease.Linear);
        if (value)
        {
            tween.OnDone(() => Interactable = true);
        }

        _tweenID = tween.Id;
        return duration;
    }

    /// <summary>The pixel width the slot takes in the row: its thumbnail's, or the stand-in size without one.</summary>
    public float GetSpriteWidth()
    {
        if (Thumb?.Sprite is { } sprite)
        {
            return sprite.Texture.Width;
        }

        TrovUtils.LogErrorWithInfo($"{SceneObject.Name} sprite is null!", this);
        return MISSING_SPRITE_SIZE;
    }

    /// <summary>A press that turned into a drag (a swipe or a pulled-out copy) is no tap.</summary>
    public override void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            base.OnPointerClick(e);
        }
    }

    /// <summary>A drag starts as the menu's swipe; carried up out of the panel, it pulls a copy of the thumbnail out.</summary>
    public void OnBeginDrag(PointerEvent e)
    {
        _menu = Transform.Parent?.SceneObject.GetComponentInParent<LevelContextualAnimationMenu>();
        _menu?.OnBeginDrag(e);
        OnDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (_dragCopy is null && _menu is not null && IsInteractable && _handler.IsAlive() && _config is not null && (_menu.IsAbovePanel(e.Position) || _menu.IsBelowPanel(e.Position)))
        {
            _dragCopy = MakeDragCopy(Thumb?.Sprite, _handler!, _config, e);
        }
    }

    /// <summary>A copy of the thumbnail drawn over the whole level, that follows the finger from where it left the panel.</summary>
    private AnimationDragDropItem MakeDragCopy(Sprite? sprite, LevelCAHandlerBase handler, LevelCAConfig config, PointerEvent e)
    {
        var copy = new SceneObject("Animation Drag");
        var renderer = copy.AddComponent<SpriteView>()!;
        renderer.SortingOrder = AnimationDragDropItem.SORTING_ORDER;
        renderer.Sprite = sprite;
        copy.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1f };
        var item = copy.AddComponent<AnimationDragDropItem>()!;
        item.Begin(this, sprite, handler, config, e);
        return item;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (_dragCopy is not null)
        {
            if (_dragCopy.IsAlive())
            {
                _dragCopy.OnEndDrag(e);
            }
        }
        else
        {
            _menu?.OnEndDrag(e);
        }

        _dragCopy = null;
        _menu = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _imageInitialLocalYPosition = Thumb?.Transform.LocalPosition.Y ?? 0f;
        Clicked.AddListener(OnClick);
        OnAnimationItemClickAction += OnAnyItemClick;
        CATargetEvents.OnCAAnimationInterruptAction += OnInterrupt;
    }

    protected override void OnDestroy()
    {
        OnAnimationItemClickAction -= OnAnyItemClick;
        CATargetEvents.OnCAAnimationInterruptAction -= OnInterrupt;
        base.OnDestroy();
    }

    private void OnClick()
    {
        if (_handler.IsAlive() && _config is not null)
        {
            OnAnimationItemClickAction?.Invoke(_handler!, _config);
            if (Indication.IsAlive() && Indication!.ActiveSelf)
            {
                CAAnimationsExtensionsUtils.SetCAHudIndicationStateOff(_handler, _config);
            }

            UpdateIndication();
        }
    }

    /// <summary>The tapped slot grows and hops; a looping animation's slot stays big and locked while it plays.</summary>
    private void OnAnyItemClick(LevelCAHandlerBase handler, LevelCAConfig config)
    {
        var tapped = ReferenceEquals(config, _config);
        Interactable = !tapped;
        if (Thumb?.Transform is not { } image)
        {
            return;
        }

        Tweens.Cancel(image.SceneObject);
        Tweens.Scale(image, tapped ? TAPPED_SCALE : 1f, TAP_SCALE_SECONDS).WithEase(Ease.OutBack);
        if (!tapped)
        {
            return;
        }

        var y = _imageInitialLocalYPosition;
        Tweens.MoveLocalY(image, y + HOP_HEIGHT, HOP_UP_SECONDS).OnDone(() =>
            Tweens.MoveLocalY(image, y, HOP_DOWN_SECONDS).WithEase(Ease.OutBounce).OnDone(() => Interactable = config.repetitions > 0));
    }

    private void OnInterrupt(ICATarget target)
    {
        if (!LevelManager.IsManagerPostInit() || (MPManager.IsMultiplayerGame && target.IsAlive() && !MPOwnership.IsOwnedOrWasOwnedByMe(target.GetTransform().SceneObject)))
        {
            return;
        }

        if (_config is null || !ReferenceEquals(target.CurrentCAConfig, _config) || Thumb?.Transform is not { } image)
        {
            return;
        }

        Tweens.Cancel(image.SceneObject);
        image.LocalPosition = image.LocalPosition with { Y = _imageInitialLocalYPosition };
        Tweens.Scale(image, 1f, TAP_SCALE_SECONDS).WithEase(Ease.OutBack).OnDone(() => Interactable = true);
    }
}
