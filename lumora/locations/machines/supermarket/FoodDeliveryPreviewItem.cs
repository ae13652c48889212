using Engine;
using Engine.Rendering;
using Trov;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>One picture on the delivery game's order board, with a tick once its good lies in the basket.</summary>
public class FoodDeliveryPreviewItem : Component
{
    public const float FOUND_ALPHA = 0.2f;
    public const float WANTED_ALPHA = 0.5f;

    public SpriteView? _spriteRenderer;
    public SceneObject? _doneIndicator;

    private string _pdPrefabGuid = string.Empty;

    public void SetVisible(bool isVisible)
    {
        if (SceneObject.ActiveSelf != isVisible)
        {
            SceneObject.SetActive(isVisible);
        }
    }

    /// <summary>Shows the template's first picture; a template without one is logged and the slot keeps its old picture.</summary>
    public void Init(IObjectTemplate template, string prefabGuid)
    {
        // The template is built once, off the scene, only to read its picture.
        var probe = template.Instantiate(null);
        var sprite = probe?.GetComponentsInChildren<SpriteView>(true).FirstOrDefault()?.Sprite;
        if (probe is not null)
        {
            Objects.DestroyImmediate(probe);
        }

        if (sprite is null)
        {
            Log.Error($"{SceneObject.Name}: no picture in template [{template.Name}]", this);
            return;
        }

        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = sprite;
        }

        _pdPrefabGuid = prefabGuid;
    }

    public string GetPDPrefabGuid() => _pdPrefabGuid;

    public SpriteView? GetSpriteRenderer() => _spriteRenderer;

    public void ShowDoneIndicator(bool found)
    {
        _doneIndicator?.SetActive(found);
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Color = _spriteRenderer.Color with { A = found ? FOUND_ALPHA : WANTED_ALPHA };
        }
    }
}
