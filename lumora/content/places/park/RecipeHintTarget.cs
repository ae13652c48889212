using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.Level.HintBubble;

namespace Lumora.Content.Places.Park;

/// <summary>
/// A thing that a crafting suggestion names: it registers while it exists and lends its picture to the bubble. Once it
/// goes into a recipe the suggestion counts as followed.
/// </summary>
public sealed class RecipeHintTarget : Component, ILevelHintBubbleSubTarget
{
    public int MatchId { get; set; }

    public int SubMatchId { get; set; }

    public bool IsMatching(ILevelHintBubbleTarget other) => other.GetHintBubbleType() == GetHintBubbleType() && other.GetMatchID() == MatchId;

    public Sprite? GetSprite() => GetComponent<SpriteView>()?.Sprite;

    public LevelHintBubbleType GetHintBubbleType() => LevelHintBubbleType.Crafting;

    public int GetMatchID() => MatchId;

    public int GetSubMatchID() => SubMatchId;

    protected override void OnCreate()
    {
        LevelHintBubbleTargets.AddItem(this);
        LevelRecipeItemHandler.OnApplyRecipeAction += OnApplyRecipe;
    }

    protected override void OnDestroy()
    {
        LevelHintBubbleTargets.RemoveItem(this);
        LevelRecipeItemHandler.OnApplyRecipeAction -= OnApplyRecipe;
    }

    private void OnApplyRecipe(LevelItem consumer, LevelItem dropped)
    {
        if (consumer.SceneObject == SceneObject || dropped.SceneObject == SceneObject)
        {
            LevelHintBubbleState.MarkAsUsed(this);
        }
    }
}
