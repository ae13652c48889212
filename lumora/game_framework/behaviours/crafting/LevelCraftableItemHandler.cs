using Engine;
using Engine.Rendering;
using Trov.Level.HintBubble;

namespace Trov.Behaviours;

/// <summary>
/// On an item a tool can work on: its crafting type, whose name gives the tool, and its picture when a tool suggests
/// it in a hint bubble. An item that serves several tools carries one per crafting type.
/// </summary>
public class LevelCraftableItemHandler : Component, ILevelHintBubbleSubTarget
{
    public LevelCraftingType _type;
    public Sprite? _sprite;

    public LevelCraftingType Type => _type;

    public LevelCraftingType CraftingType => _type;

    public bool IsMatching(ILevelHintBubbleTarget other) => other.GetHintBubbleType() == GetHintBubbleType() && other.GetMatchID() == GetMatchID();

    public Sprite? GetSprite() => _sprite ??= SceneObject.GetComponentInChildren<SpriteView>(includeInactive: true)?.Sprite;

    public LevelHintBubbleType GetHintBubbleType() => LevelHintBubbleType.Crafting;

    public int GetMatchID()
    {
        var tool = _type.GetToolType();
        if (tool == LevelCraftingToolType.None)
        {
            Log.Error($"No ToolType found for [{SceneObject.Name}]", this);
            return 0;
        }

        return (int)tool;
    }

    public int GetSubMatchID() => (int)_type;

    protected override void OnCreate() => LevelHintBubbleTargets.AddItem(this);

    protected override void OnDestroy() => LevelHintBubbleTargets.RemoveItem(this);
}
