using Engine;
using Engine.Rendering;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>A box that is itself carried about: its open and closed looks go through the item, so its touch shape follows them.</summary>
public class LevelBoxItemHandler : LevelBox
{
    private LevelItem? _levelItem;

    public override void SetSprite(Sprite? sprite)
    {
        if (_levelItem is not null)
        {
            _levelItem.SetSprite(sprite);
            return;
        }

        base.SetSprite(sprite);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelItem = GetComponent<LevelItem>();
    }
}
