using Engine;
using Engine.Rendering;

namespace Trov.Level;

/// <summary>A thing whose colour is set during play, as a spawner colours what it makes.</summary>
public interface ILevelColorable
{
    /// <summary>By default tints the thing's sprite: its item's sprite when it is an item, else the one on its object.</summary>
    void SetColor(Color color, WembSpriteColorType colorType, bool ensureShader)
    {
        if (this is not Component component)
        {
            Log.Error("ILevelColorable(Default): only components are supported!");
            return;
        }

        var sprite = component is LevelItem { MyRenderer: SpriteView itemSprite } ? itemSprite : component.GetComponent<SpriteView>();
        if (sprite is null)
        {
            Log.Error($"ILevelColorable(Default): No spriteRenderer found! {component.SceneObject.GetHierarchyPath()}", component);
            return;
        }

        WembSpriteUtils.SetWembSpriteColor(sprite, color, colorType, ensureShader);
    }
}
