/*
 * Holds one slot's picture and item GUID: Init takes the sprite from the template and stores the
 * GUID, which the row reads back through GetPDPrefabGuid to decide what to pass to
 * ShowDoneIndicator.
 */
using Engine;
using Engine.Rendering;
using Trov.ScavengerHunt;

namespace Game.ScavengerHunt.Level.Treetop;

/// <summary>One slot of the treetop's row of items to find: the item's picture, and a mark once it is brought back.</summary>
public sealed class SHTreetopPreviewItem : Component
{
    public const float DONE_ALPHA = 0.2f;
    public const float WAITING_ALPHA = 0.5f;

    public SpriteView? _spriteRenderer;
    public SceneObject? _doneIndicator;

    private IObjectTemplate? _pdPrefab;
    private string _prefabGuid = string.Empty;

    public void Init(IObjectTemplate template, string prefabGuid)
    {
        var view = ScavengerHuntSprites.FirstSpriteView(template, true, out var probe);
        // The sprite is made before the probe is released, since the view it is read from may
        // belong to the probe.
        var sprite = view?.Sprite is { } found ? KelmCore.Utils.CreateSprite(found.Texture) : null;
        ScavengerHuntSprites.Release(probe);
        // Failing here leaves the slot's earlier picture, template and GUID untouched, so they
        // still match.
        if (sprite is null)
        {
            Log.Error($"No SpriteRenderer found! prefab[{template.Name}]", SceneObject);
            return;
        }

        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = sprite;
        }

        _pdPrefab = template;
        _prefabGuid = prefabGuid;
    }

    public string GetPDPrefabGuid() => _pdPrefab is null ? string.Empty : _prefabGuid;

    public SpriteView? GetSpriteRenderer() => _spriteRenderer;

    public void ShowDoneIndicator(bool show)
    {
        _doneIndicator?.SetActive(show);
        if (_spriteRenderer.IsAlive())
        {
            var color = _spriteRenderer!.Color;
            // Only alpha changes, so the tint survives: a found item fades to 0.2, a waiting one
            // goes to 0.5.
            _spriteRenderer.Color = new Color(color.R, color.G, color.B, show ? DONE_ALPHA : WAITING_ALPHA);
        }
    }
}
