/*
 * Swaps the wired view's sprite to the on picture when a drop into the area ends and to the off
 * picture at a pick-up. The handlers look neither at which item it is nor at how many remain, so
 * the latest event decides the picture. Nothing is set at creation: the view keeps its own sprite
 * until the first event.
 */
using Engine;
using Engine.Rendering;
using Trov.Level;

namespace Game.Level;

/// <summary>A drop area's picture lights up when something is put in it and goes back when it is taken out.</summary>
public sealed class LevelChangeSpriteDropAreaHandler : Component
{
    public LevelDropArea? _dropArea;
    public SpriteView? _spriteRenderer;
    public Sprite? _onSprite;
    public Sprite? _offSprite;

    public void ChangeToOnSprite(LevelItem item) => Show(_onSprite);

    public void ChangeToOffSprite(LevelItem item) => Show(_offSprite);

    protected override void OnCreate()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction += ChangeToOnSprite;
            _dropArea.OnItemPickUpAction += ChangeToOffSprite;
        }
    }

    protected override void OnDestroy()
    {
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction -= ChangeToOnSprite;
            _dropArea.OnItemPickUpAction -= ChangeToOffSprite;
        }
    }

    private void Show(Sprite? sprite)
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = sprite;
        }
    }
}
