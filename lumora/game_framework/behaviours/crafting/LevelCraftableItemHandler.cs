using Engine;
using Engine.Rendering;
using Trov.Level.HintBubble;

namespace Trov.Behaviours;

/// <summary>On an item a tool can work on: its crafting type, and its picture when a tool suggests it in a hint bubble.</summary>
public class LevelCraftableItemHandler : Component, ILevelHintBubbleSubTarget
{
    public LevelCraftingType _type;
    public LevelCraftingToolType _toolType;
    public Sprite? _sprite;

    public LevelCraftingType Type => _type;

    public bool IsMatching(ILevelHintBubbleTarget other) => other.GetHintBubbleType() == GetHintBubbleType() && other.GetMatchID() == GetMatchID();

    public Sprite? GetSprite() => _sprite ??= SceneObject.GetComponentInChildren<SpriteView>(includeInactive: true)?.Sprite;

    public LevelHintBubbleType GetHintBubbleType() => LevelHintBubbleType.Crafting;

    public int GetMatchID() => (int)_toolType;

    public int GetSubMatchID() => (int)_type;

    protected override void OnCreate() => LevelHintBubbleTargets.AddItem(this);

    protected override void OnDestroy() => LevelHintBubbleTargets.RemoveItem(this);
}
