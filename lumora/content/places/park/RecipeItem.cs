using Engine;
using Trov;
using Trov.Level;
using Trov.Level.HintBubble;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A thing that combines: dropped on another thing that it makes a recipe with, the two vanish in a puff and the
/// outcome drops where the other one lay. Following a suggestion marks it as used, so its hint bubble no longer shows.
/// </summary>
public sealed class RecipeItem : Component
{
    // How far around the other thing's box a drop still counts as on it.
    private const float SIDE_REACH = 0.2f;
    private const float TOP_REACH = 0.6f;

    private LevelItem? _item;

    protected override void OnCreate()
    {
        _item = GetComponent<LevelItem>();
        if (_item is not null)
        {
            _item.TryDropInteractionAction += TryCombine;
        }
    }

    protected override void OnDestroy()
    {
        if (_item is not null)
        {
            _item.TryDropInteractionAction -= TryCombine;
        }
    }

    private void TryCombine(ILevelConsumer consumer, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        if (didInteract || !_item.IsAlive() || consumer is not LevelDropArea area || area.OwnerEntity is not LevelItem other || other == _item)
        {
            return;
        }

        if (GetComponent<PDPrefab>() is not { } own || other.GetComponent<PDPrefab>() is not { } otherPrefab || !IsOver(other))
        {
            return;
        }

        if (!LevelRecipesData.TryGetRecipeOutcome(own.PrefabGuid, otherPrefab.PrefabGuid, out var outcomeGuid))
        {
            return;
        }

        var spawned = new PDPrefabReference { prefabGuid = outcomeGuid ?? string.Empty }.Spawn(other.Position2D, null);
        if (spawned is null)
        {
            return;
        }

        didInteract = true;
        MarkSuggestionsUsed(_item);
        MarkSuggestionsUsed(other);
        Vanish(_item);
        Vanish(other);
        spawned.GetComponent<LevelItem>()?.PerformBasicDrop(false, true);
    }

    private bool IsOver(LevelItem other)
    {
        if (other.MyGameShape is not { } shape)
        {
            return false;
        }

        var box = shape.GetWorldBounds();
        var p = _item!.Position2D;
        return MathF.Abs(p.X - box.Center.X) <= box.Extents.X + SIDE_REACH
            && p.Y >= box.Center.Y - box.Extents.Y - SIDE_REACH
            && p.Y <= box.Center.Y + box.Extents.Y + TOP_REACH;
    }

    private static void MarkSuggestionsUsed(LevelItem item)
    {
        foreach (var target in item.SceneObject.GetComponents<ILevelHintBubbleSubTarget>())
        {
            LevelHintBubbleState.MarkAsUsed(target);
        }
    }

    private static void Vanish(LevelItem item)
    {
        TrovUtils.PlayVanishEffect(item, parent: null, particleSystem: null, default, isLevelItemDestroyed: true, forceCircleShape: false);
        LevelUtils.DestroyLevelItem(item, shouldAddRestoreData: true);
    }
}
