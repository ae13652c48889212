using Engine;
using Engine.Rendering;
using Trov.Level;

namespace Game.Level;

/// <summary>A wall of hidden pictures that show only while a sticklight is dragged over it.</summary>
public class LevelStickLightHidden : LevelConsumerAreaBase
{
    public List<SpriteView> _spriteRenderers = new();

    public void OnActivate() => SetShown(true);

    public void OnDeactivate() => SetShown(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetShown(false);
    }

    private void SetShown(bool shown)
    {
        foreach (var view in _spriteRenderers)
        {
            if (view.IsAlive())
            {
                view.Enabled = shown;
            }
        }
    }
}
