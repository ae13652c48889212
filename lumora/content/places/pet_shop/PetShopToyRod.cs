using System.Numerics;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Trov.Level;

namespace Lumora.Content.Places.PetShop;

/// <summary>A cat's teaser rod leaning by the cat sign, for wiggling a feather in the air or along the floor.</summary>
public static class PetShopToyRod
{
    public const float ROD_X = PetShopRightWing.START + 23.8f;
    public const string ROD = "Toy Rod";
    public const string ROD_GUID = "d4f6a8c0-2e1b-4d3f-a5c7-9b1d3f5e7a24";

    // The holder shows the first of the rods' pictures while wiggling.
    private const int FIRST_SKIN = 1;

    public static void Build(float groundTop)
    {
        var rod = PlaceKit.Thing<LevelItem>(ROD, ROD_GUID, new Vector2(ROD_X, groundTop), "petshop/toy-rod", 60, 120, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 14f, bottom - 6f), new Vector2(c.X + 10f, bottom - 90f), 5f, ContentArt.Cocoa)) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X + 10f, bottom - 90f), new Vector2(c.X + 22f, bottom - 104f), 1.5f, ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 22f, bottom - 106f), new Vector2(24f, 12f), ContentArt.Berry)),
        ]);
        rod.SceneObject.AddComponent<LevelCAPetToyRodItemHandler>()!._skinIndex = FIRST_SKIN;
    }
}
