/*
 * Turns raw food into cooked food by swapping its sprite, setting a flag and raising events, and
 * saves that flag with the level. LevelFryApplianceHandler calls SetCooked when its timer runs
 * out, and loading a cooked record calls it too, so listeners hear the events in both cases. The
 * smoke is separate state, switched only through CookingSmokeSetActive, and it is not saved.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Behaviours;

/// <summary>Food that can be cooked: it then shows its cooked look for good, and may smoke while a machine cooks it.</summary>
public class LevelCookableItemHandler : Component, IHasPersistentData
{
    public const string SMOKE_TEMPLATE_PATH = "Level/CrossItems/04_Particles/CookingSmokeParticleSystem";

    [Saved]
    private SpriteView? _spriteRenderer;
    [Saved]
    private Sprite? _friedSprite;

    private SceneObject? _cookingSmoke;

    /// <summary>Raised when cooked.</summary>
    public event Action? onCookAction;

    /// <summary>Scene event raised when cooked, before <see cref="onCookAction"/>.</summary>
    public SceneEvent OnCook { get; } = new();

    /// <summary>
    /// Setting this directly changes neither the sprite nor raises the events; SetCooked does all
    /// three.
    /// </summary>
    public bool IsCooked { get; set; }

    public SpriteView? SpriteRenderer
    {
        get => _spriteRenderer;
        set => _spriteRenderer = value;
    }

    public Sprite? FriedSprite
    {
        get => _friedSprite;
        set => _friedSprite = value;
    }

    /// <summary>The smoke shown now, if any.</summary>
    public SceneObject? CookingSmoke => _cookingSmoke.IsAlive() ? _cookingSmoke : null;

    /// <summary>
    /// The flag is set before the events, so listeners already read IsCooked as true. Without a
    /// fried sprite the look stays, yet the food still counts as cooked.
    /// </summary>
    public void SetCooked()
    {
        _spriteRenderer ??= GetComponent<SpriteView>();
        if (_spriteRenderer.IsAlive() && _friedSprite is not null)
        {
            _spriteRenderer!.Sprite = _friedSprite;
        }

        IsCooked = true;
        OnCook.Invoke();
        onCookAction?.Invoke();
    }

    /// <summary>Smoke rising from the food's outline while a machine cooks it.</summary>
    public void CookingSmokeSetActive(bool value)
    {
        if (!value)
        {
            if (_cookingSmoke.IsAlive())
            {
                Objects.Destroy(_cookingSmoke!);
            }

            _cookingSmoke = null;
            return;
        }

        // Food that already smokes keeps its one instance, so repeated calls with true do not
        // stack smoke.
        if (_cookingSmoke.IsAlive() || GetComponent<LevelItem>() is not { } item)
        {
            return;
        }

        item.EnsureSortingGroup();
        if (TemplateRegistry.Find(SMOKE_TEMPLATE_PATH) is not { } template)
        {
            return;
        }

        _cookingSmoke = Objects.Instantiate(template, item.Transform)!;
        _cookingSmoke.Transform.Position = new Vector3(item.Position2D, item.Transform.Position.Z);
        _cookingSmoke.Transform.Rotation = Quaternion.Identity;
        if (_cookingSmoke.GetComponentInChildren<ParticleEmitter>() is { } emitter)
        {
            if (item.MyRenderer is SpriteView sprite)
            {
                emitter.Shape.Kind = ParticleShapeKind.Sprite;
                emitter.Shape.SpriteView = sprite;
            }

            // One above the food's own order, so food at 5 gets smoke at 6, drawn over it.
            if (item.MyRenderer is { } renderer)
            {
                emitter.SortingOrder = renderer.SortingOrder + 1;
            }
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelCookableItemHandlerPD { isFried = IsCooked });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // A missing record or a saved false changes nothing; loading never turns cooked food raw.
        if (PDUtils.TryGetData<LevelCookableItemHandlerPD>(allData, out var record) && record is not null && record.isFried)
        {
            SetCooked();
        }
    }
}
