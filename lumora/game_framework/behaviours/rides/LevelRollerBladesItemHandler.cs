using System.Numerics;
using Engine;
using Engine.Input;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>
/// The invisible ride under a person wearing roller blades: it carries the wearer down ramps and along rails like a
/// board, and takes the wearer's touch, so a tap or drag on the skater reaches the wearer's menu and clothes. It exists
/// only while worn: after a load with nobody on it, it goes.
/// </summary>
public class LevelRollerBladesItemHandler : LevelSkateboardItemHandlerBase
{
    private bool _isRollerSetUp;

    private Vector2 Position2D => new(Transform.Position.X, Transform.Position.Y);

    public override void AddRampDropAreaCA() => AddStartAreaHandler<LevelCARampRollerSkatesDropAreaHandler>(h => h.Init(this));

    public override void AddRailDropAreaCA() => AddStartAreaHandler<LevelCARailRollerSkatesDropAreaHandler>(h => h.Init(this));

    public override void RemoveRampDropAreaCA()
    {
        if (SeatObject is not { } seat)
        {
            return;
        }

        LevelCAHandlerBase? handler = seat.GetComponent<LevelCARampRollerSkatesDropAreaHandler>();
        handler ??= seat.GetComponent<LevelCARailRollerSkatesDropAreaHandler>();
        if (handler is null)
        {
            return;
        }

        if (_currentCharacter is LevelCharacter rider)
        {
            rider.RemoveCAHandlerAndUpdateGame(handler, false);
        }

        Engine.Objects.Destroy(handler);
    }

    /// <summary>The skates themselves jump onto the landing area, wearer and all.</summary>
    public override void JumpOnLandArea(LevelItem avatar) => JumpWithRiderOnLandArea();

    public override void EnsureOnReadyPostLoad()
    {
        base.EnsureOnReadyPostLoad();
        if (_levelItem.IsAlive() && !_levelItem.IsAboutToBeDestroyed() && _skateboardDropArea?.GetFirstChildItem() is null)
        {
            LevelUtils.DestroyLevelItem(_levelItem, true);
        }
    }

    /// <summary>
    /// The wearer is touched through the skates: the skates' touch shape takes the wearer's size where the wearer stands,
    /// and the wearer's own shape rests, so a press on the skater carries skates and wearer together.
    /// </summary>
    public void MoveCharacterCShapeToSkateboard()
    {
        if (_currentCharacter is not LevelItem wearer || wearer.MyCShape is not { cShapeModel: { } own } wearerShape
            || GetComponent<CShape>() is not { } shape)
        {
            return;
        }

        var scale = wearer.Transform.LossyScale;
        var model = shape.cShapeModel ??= new CShapeModel();
        model.type = CShapeModel.Type.Box;
        model.width = own.width * MathF.Abs(scale.X);
        model.height = own.height * MathF.Abs(scale.Y);
        var spot = _skateboardDropArea?.GetProperPositionToDropOnFromPosition(wearer.Position2D, wearer) ?? wearer.Position2D;
        model.offset = spot - Position2D + new Vector2(own.offset.X * scale.X, own.offset.Y * MathF.Abs(scale.Y));
        shape.Init();
        shape.SetTransformDirty();
        wearerShape.Enabled = false;
    }

    /// <summary>The wearer's touch shape works again, unless the wearer or the skates are going away.</summary>
    public void ReturnCharacterCShapeToAvatar()
    {
        if (_currentCharacter is not LevelItem wearer || !wearer.IsAlive() || wearer.IsAboutToBeDestroyed()
            || TrovUtils.IsDestroyed(SceneObject) || wearer.MyCShape is not { } shape)
        {
            return;
        }

        shape.Enabled = true;
        shape.SetTransformDirty();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_levelItem is not { } item)
        {
            return;
        }

        _isRollerSetUp = true;
        item.OnClickAction += OnClick;
        item.OnBeginDragAction += OnBeginDrag;
        item.TryOverridePreBeginDragAction += TryOverridePreBeginDrag;
    }

    protected override void OnDestroy()
    {
        if (_isRollerSetUp && _levelItem.IsAlive())
        {
            _levelItem.OnClickAction -= OnClick;
            _levelItem.OnBeginDragAction -= OnBeginDrag;
            _levelItem.TryOverridePreBeginDragAction -= TryOverridePreBeginDrag;
        }

        base.OnDestroy();
    }

    // The rider carried off keeps being the wearer; only the start area's moves go.
    protected override void OnItemPickUp(LevelItem item) => RemoveRampDropAreaCA();

    private void OnClick(DragDropItemBase item, PointerEvent e)
    {
        if (_currentCharacter is ICATarget wearer)
        {
            CATargetEvents.RaiseSelected(wearer, true);
            KelmCore.Utils.ExecuteNextFrame(this, ShowCAMenu);
        }
    }

    private void OnBeginDrag(DragDropItemBase item, PointerEvent e)
    {
        if (_currentCharacter is ICATarget wearer)
        {
            CATargetEvents.RaiseSelected(wearer, true);
        }
    }

    // A drag on the wearer's glasses, hat or mask pulls that off instead of carrying the skater.
    private bool TryOverridePreBeginDrag(DragDropItemBase item, PointerEvent e)
    {
        if (_currentCharacter is not LevelCharacter wearer)
        {
            return false;
        }

        var pointer = wearer.GetPointerPositionForDrag();
        foreach (var area in wearer.SceneObject.GetComponentsInChildren<LevelAvatarClothingAreaBase>())
        {
            if (area.IsPointOnArea(pointer) && area.TryPullOffClothing(e, pointer))
            {
                return true;
            }
        }

        return false;
    }

    private void AddStartAreaHandler<T>(Action<T> init)
        where T : LevelCAHandlerBase, new()
    {
        if (_currentCharacter is not LevelCharacter rider || SeatObject is not { } seat || seat.GetComponent<T>() is not null)
        {
            return;
        }

        var handler = seat.AddComponent<T>()!;
        init(handler);
        rider.AddCAHandlerAndUpdateGame(handler);
    }
}
