using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov.Avatars;
using Trov.Shapes;

namespace Trov.ContextualAnimation;

/// <summary>
/// A thumbnail pulled out of the animation menu: it follows the finger, and let go over a person it plays its animation
/// on that person, when the person holds what offers it. It goes away when let go, wherever that is.
/// </summary>
public sealed class AnimationDragDropItem : DragDropItemBase
{
    public const float PICK_DISTANCE = 2f;
    public const int SORTING_ORDER = 30_000;

    private SpriteView? _spriteRenderer;
    private LevelContextualAnimationItem? _animationItem;
    private LevelCAHandlerBase? _handler;
    private LevelCAConfig? _config;
    private string _animationName = string.Empty;

    public string AnimationName => _animationName;

    /// <summary>Sets up the copy made under the finger of <paramref name="e"/> and starts its drag at once.</summary>
    public void Begin(LevelContextualAnimationItem slot, Sprite? sprite, LevelCAHandlerBase handler, LevelCAConfig config, PointerEvent e)
    {
        _handler = handler;
        _config = config;
        Init(slot, sprite, LevelCAConfig.CreateAnimationName(handler, config));
        var camera = CameraGetter.GetMainCamera();
        if (camera is not null)
        {
            var world = camera.ScreenToWorldPoint(e.Position);
            Transform.Position = new Vector3(world.X, world.Y, 0f);
        }

        OnPointerDown(e);
        OnBeginDrag(e);
    }

    public void Init(LevelContextualAnimationItem animationItem, Sprite? sprite, string animationName)
    {
        _animationItem = animationItem;
        _animationName = animationName;
        _spriteRenderer ??= GetComponent<SpriteView>();
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Sprite = sprite;
        }

        SetUseDragPositionOffset(true);
        if (GetComponent<CShape>() is { } shape)
        {
            if (_spriteRenderer is not null)
            {
                shape.MyRenderer = _spriteRenderer;
            }

            shape.Init();
            SetCShape(shape, true);
        }
    }

    /// <summary>The person let go over, the nearest whose middle is within reach in both directions; none when far from all.</summary>
    public LevelCharacter? FindCharacter()
    {
        var position = Position2D;
        LevelCharacter? best = null;
        var bestDistance = float.MaxValue;
        foreach (var character in LevelCharacter.List)
        {
            if (!character.IsAlive() || character.MyGameShape is not { } shape)
            {
                continue;
            }

            var centre = shape.GetWorldBounds().Center;
            var away = new Vector2(MathF.Abs(centre.X - position.X), MathF.Abs(centre.Y - position.Y));
            if (away.X >= PICK_DISTANCE || away.Y >= PICK_DISTANCE || away.LengthSquared() >= bestDistance)
            {
                continue;
            }

            best = character;
            bestDistance = away.LengthSquared();
        }

        return best;
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        if (FindCharacter() is { } character)
        {
            if (character.CurrentRestArea is not null)
            {
                character.PerformBasicDrop(true, true);
            }

            if (_handler.IsAlive() && _config is not null)
            {
                LevelContextualAnimationMenu.Instance?.TryPlayContextualAnimation(character, _handler!, _config);
            }
        }

        TrovUtils.DestroyGeneric(SceneObject);
    }
}
