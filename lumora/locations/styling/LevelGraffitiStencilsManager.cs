using System.Numerics;
using Engine;
using Trov.Level;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// The graffiti wall's stencil hooks: a stencil hung there masks the wall; one hung over another knocks the lower of
/// the two off; a stencil taken off opens its whole rectangle of the wall again.
/// </summary>
public class LevelGraffitiStencilsManager : Component
{
    public LevelFreePositionDropArea? _freePositionDropArea;
    public LevelChalkGround? _graffitiWall;
    public Vector3 _offset = LevelStencilItemHandler.MaskOffset;

    protected override void OnCreate()
    {
        if (_freePositionDropArea.IsAlive())
        {
            _freePositionDropArea!.OnItemEndDropAction += OnItemEndDrop;
            _freePositionDropArea.OnItemPickUpAction += OnItemPickUp;
        }
    }

    protected override void OnDestroy()
    {
        if (_freePositionDropArea.IsAlive())
        {
            _freePositionDropArea!.OnItemEndDropAction -= OnItemEndDrop;
            _freePositionDropArea.OnItemPickUpAction -= OnItemPickUp;
        }
    }

    private void OnItemEndDrop(LevelItem item)
    {
        if (Stencil(item) is not { } stencil)
        {
            return;
        }

        var dropped = item.GetComponent<CShape>();
        foreach (var child in _freePositionDropArea!.Transform.Children.ToList())
        {
            if (child.SceneObject.Name == item.SceneObject.Name || child.SceneObject.GetComponent<LevelItem>() is not { } other || Stencil(other) is null)
            {
                continue;
            }

            if (other.GetComponent<CShape>() is { } shape && shape.IsTouching(dropped))
            {
                // Of two overlapping stencils, the lower on the screen falls off; the one just hung on a tie.
                var lower = other.Transform.Position.Y < item.Transform.Position.Y ? other : item;
                _freePositionDropArea.ReleaseItems(i => i == lower);
            }
        }

        stencil.IsPlacedOnTheWall = true;
        stencil.SetIsPaintable(true);
        if (stencil.GetMask() is { } mask)
        {
            _graffitiWall?.UpdateMask(mask, Flat(item.Transform.Position + _offset));
        }
    }

    private void OnItemPickUp(LevelItem item)
    {
        if (Stencil(item) is not { } stencil)
        {
            return;
        }

        stencil.IsPlacedOnTheWall = false;
        stencil.SetIsPaintable(false);
        if (stencil.GetNegativeMask() is { } mask)
        {
            _graffitiWall?.RemoveMask(mask, Flat(item.Transform.Position + _offset));
        }
    }

    private static LevelStencilItemHandler? Stencil(LevelItem item) => item.SceneObject.GetComponentInChildren<LevelStencilItemHandler>();

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
