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

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The toddler's crafting: a chunky green stamp and a sheet of paper on the floor beyond the dressing room's door. A
/// toddler holding both stamps the paper into a star card or a heart card, sitting or standing as it is.
/// </summary>
public static class ToddlerCrafting
{
    public const float STAMP_X = 7.6f;
    public const float PAPER_X = 8.1f;
    public const string STAMP_GUID = "2c8e4a6f-1b3d-4f5a-9c7e-0d2f4b6a8c13";
    public const string PAPER_GUID = "4e0a6c8b-3d5f-4b7c-8e9a-2f4b6d8c0e35";
    public const string PAPER_PREFAB_GUID = "9d3b7f1e-5a28-4c64-b0e9-6f2a8d4c1b57";
    public const string STANDING_ANIMATION = "Stamping_Standing";
    public const string SITTING_ANIMATION = "Stamping_Sitting";
    private const string PAPER_NAME = "Toddler Paper";
    private const int PAPER_WIDTH = 44;
    private const int PAPER_HEIGHT = 60;

    /// <summary>The paper as a template, drawn as the one lying in the room, so the green stamp's hint bubble can suggest it.</summary>
    public static void RegisterTemplates()
    {
        var sprite = PlaceFurniture.StandingSprite("beings/" + PAPER_NAME, PAPER_WIDTH, PAPER_HEIGHT, PaperShapes);
        CraftingCorner.RegisterMaterial(PAPER_NAME, PAPER_PREFAB_GUID, sprite, PAPER_WIDTH / ContentArt.PIXELS_PER_UNIT, PAPER_HEIGHT / ContentArt.PIXELS_PER_UNIT,
            LevelCraftingType.GreenStamp_Contract);
    }

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        // Small enough for a toddler's hand.
        var stamp = Beings.Thing("Toddler Stamp", STAMP_GUID, new Vector2(STAMP_X, groundTop), 36, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(36f, 12f), ContentArt.Leaf, 4f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 19f), new Vector2(14f, 14f), ContentArt.Leaf.Darken(0.2f), 4f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 31f), 9f, ContentArt.Lemon)),
        ]);
        var paper = Beings.Thing(PAPER_NAME, PAPER_GUID, new Vector2(PAPER_X, groundTop), PAPER_WIDTH, PAPER_HEIGHT, PaperShapes);
        var tool = stamp.SceneObject.AddComponent<LevelCAToddlerSimpleItemCraftingHandler>()!;
        tool._craftingData = CraftingCorner.ToolData(LevelCraftingToolType.GreenStamp, LevelCraftingType.GreenStamp_Contract, paper.GetComponent<SpriteView>()?.Sprite,
            CraftingCorner.STAR_CARD_GUID, CraftingCorner.HEART_CARD_GUID);
        tool._standingAnimationName = STANDING_ANIMATION;
        tool._sittingAnimationName = SITTING_ANIMATION;
        CraftingCorner.MakeCraftable(paper.SceneObject, LevelCraftingType.GreenStamp_Contract);
    }

    private static IEnumerable<VectorShape> PaperShapes(Vector2 c, float bottom) =>
    [
        // A sheet on its edge with a green dot to stamp beside, told from the craft paper by its colour.
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(40f, 56f), ContentArt.Lemon.Lighten(0.55f), 3f)) with { Shadow = true },
        VectorShape.Circle(new Vector2(c.X, bottom - 38f), 8f, ContentArt.Leaf) with { OutlineWidth = 0f },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 16f), new Vector2(26f, 3f), ContentArt.Leaf.Darken(0.2f), 1.5f) with { OutlineWidth = 0f },
    ];
}
