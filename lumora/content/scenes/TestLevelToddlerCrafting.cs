using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content;

/// <summary>
/// The toddler's crafting: a chunky green stamp and a sheet of paper on the floor beyond the dressing room's door. A
/// toddler holding both stamps the paper into a star card or a heart card, sitting or standing as it is.
/// </summary>
public static class TestLevelToddlerCrafting
{
    public const float STAMP_X = 7.6f;
    public const float PAPER_X = 8.1f;
    public const string STAMP_GUID = "2c8e4a6f-1b3d-4f5a-9c7e-0d2f4b6a8c13";
    public const string PAPER_GUID = "4e0a6c8b-3d5f-4b7c-8e9a-2f4b6d8c0e35";
    public const string STANDING_ANIMATION = "Stamping_Standing";
    public const string SITTING_ANIMATION = "Stamping_Sitting";

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        // Small enough for a toddler's hand.
        var stamp = TestLevelBeings.Thing("Toddler Stamp", STAMP_GUID, new Vector2(STAMP_X, groundTop), 36, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(36f, 12f), ContentArt.Leaf, 4f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 19f), new Vector2(14f, 14f), ContentArt.Leaf.Darken(0.2f), 4f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 31f), 9f, ContentArt.Lemon)),
        ]);
        var paper = TestLevelBeings.Thing("Toddler Paper", PAPER_GUID, new Vector2(PAPER_X, groundTop), 36, 14, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 7f), new Vector2(36f, 14f), ContentArt.Cream, 3f)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X + 9f, bottom - 7f), 3f, ContentArt.Leaf) with { OutlineWidth = 0f },
        ]);
        var tool = stamp.SceneObject.AddComponent<LevelCAToddlerSimpleItemCraftingHandler>()!;
        tool._craftingData = TestLevelPlaces.ToolData(LevelCraftingToolType.GreenStamp, LevelCraftingType.Paper, paper.GetComponent<SpriteView>()?.Sprite,
            TestLevelPlaces.STAR_CARD_GUID, TestLevelPlaces.HEART_CARD_GUID);
        tool._standingAnimationName = STANDING_ANIMATION;
        tool._sittingAnimationName = SITTING_ANIMATION;
        var craftable = paper.SceneObject.AddComponent<LevelCraftableItemHandler>()!;
        craftable._type = LevelCraftingType.Paper;
        craftable._toolType = LevelCraftingToolType.GreenStamp;
    }
}
