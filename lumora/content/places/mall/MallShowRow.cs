/*
 * Holds the table of the mall's left row of drop spots and builds the row from it. PlaceSpotRow
 * places and makes the spots, counting from LEFT_END; Build then finds the two hip-hop mats by
 * name and points each one's handler at the other's area. That pairing has to follow the row's
 * build, because it reads the handlers from the finished areas. SpotX tells a caller where the
 * spot at a given index stands.
 */
using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The mall's show row, left of the bracelet display: shop windows and mirrors, a row of photo booths, dance mats, two
/// hip-hop mats whose dancers answer each other, a dance floor, a stage, a walkway and the food stand's table, menu,
/// drinking fountain and hand sanitizer. A person let go on any of them gets its animations.
/// </summary>
public static class MallShowRow
{
    /// <summary>
    /// Build looks the mats up by these names. Both have the same handler type, so the name is what
    /// tells left from right.
    /// </summary>
    public const string HIP_HOP_LEFT = "Hip Hop Mat Left";
    public const string HIP_HOP_RIGHT = "Hip Hop Mat Right";

    /// <summary>
    /// The position in this table is the index SpotX goes by, so moving an entry moves its spot,
    /// and the hip-hop mats, at 16 and 17, stay neighbours only while they are listed together.
    /// Upright is true for things that stand, such as mirrors and booths, and false for mats and
    /// other places to stand on. AddHandler is a function, so the table attaches nothing by itself.
    /// </summary>
    public static readonly (string Name, string Guid, Color Color, bool Upright, Action<SceneObject> AddHandler)[] Spots =
    [
        new("Shop Display", "00254a5b-037d-4895-9cec-09c798b3e9fb", ContentArt.Sky, true, s => s.AddComponent<LevelCAShopDisplayDropAreaHandler>()),
        new("Luxury Mirror", "cfbe900b-de7a-4c82-b7a0-b16775d32618", ContentArt.Lilac, true, s => s.AddComponent<LevelCALuxuryMirrorDropAreaHandler>()),
        new("Shoes Mirror", "63c9ce7d-10a8-45ae-a5da-bd3910d64b51", ContentArt.Teal, true, s => s.AddComponent<LevelCAShoesMirrorDropAreaHandler>()),
        new("Kawaii Bear", "17c01dde-d5cf-4800-bac7-59575976f424", ContentArt.Peach, true, s => s.AddComponent<LevelCAKawaiiBearDropAreaHandler>()),
        new("Photo Booth", "490e5e1c-d68f-41bc-89d2-cd1169d8d615", ContentArt.Coral, true, s => s.AddComponent<LevelCAPhotoBoothDropAreaHandler>()),
        new("Party Photo Booth", "094f7330-0a98-4b18-a931-1f146418a0d8", ContentArt.Slate, true, s => s.AddComponent<LevelCAPhotoBoothPackDropAreaHandler>()),
        new("Birthday Photo Booth", "9bd03c12-2081-4217-a4a8-1e6de32add4d", ContentArt.Lemon, true, s => s.AddComponent<LevelCABirthdayPhotoBoothDropAreaHandler>()),
        new("Princess Photo Booth", "db053ecb-36a0-42a6-a4ec-4345bac83143", ContentArt.Berry, true, s => s.AddComponent<LevelCAPrincessPhotoBoothDropAreaHandler>()),
        new("Shoe Shop Photo Booth", "dac26fe8-5eba-4015-8b57-46f305f428bc", ContentArt.Cocoa, true, s => s.AddComponent<LevelCAShoeShopBrandPhotoBoothDropAreaHandler>()),
        new("Kawaii Photo Booth", "6d079917-c0f0-45c0-8b73-30ce009a10f7", ContentArt.Lilac, true, s => s.AddComponent<LevelCAKawaiiShopBrandPhotoBoothDropAreaHandler>()),
        new("Brochure Stand", "0b6580e2-2220-48fd-83e4-f131966faa41", ContentArt.Leaf, true, s => s.AddComponent<LevelCABrouchureStandDropAreaHandler>()),
        new("Cashier Spot", "00872695-025a-40cd-95d9-a2a3cc5d8cc4", ContentArt.Teal, false, s => s.AddComponent<LevelCACashierWithoutAMachineDropAreaHandler>()),
        new("Talk Stage", "e1310730-f525-4f84-a21c-21c91ba4463c", ContentArt.Berry, false, s => s.AddComponent<LevelCAPointUpTalkingDropAreaHandler>()),
        new("Chicken Dance Mat", "e04ba341-4bf0-4081-a696-2db0f24694f8", ContentArt.Lemon, false, s => s.AddComponent<LevelCAChickenDanceMatDropAreaHandler>()),
        new("Christmas Dance Mat", "45d324d1-2b53-4712-bfcd-42150b802c80", ContentArt.Leaf, false, s => s.AddComponent<LevelCAChristmasDanceMatDropAreaHandler>()),
        new("Princess Dance Mat", "e8791e02-ef74-4695-9997-849930883248", ContentArt.Berry, false, s => s.AddComponent<LevelCAPrincessDanceMatDropAreaHandler>()),
        new(HIP_HOP_LEFT, "2f1c7f64-5a0e-4d3b-9b71-6c2e8d4a1f90", ContentArt.Sky, false, s => s.AddComponent<LevelCAHipHopDanceMatDropAreaHandler>()),
        new(HIP_HOP_RIGHT, "8a4d2e17-3c6b-4f95-a0e8-1b7f5c9d3e26", ContentArt.Coral, false, s => s.AddComponent<LevelCAHipHopDanceMatDropAreaHandler>()),
        new("Dance Floor", "21d4d9f2-a387-4b69-b7c7-15cbe78e90b2", ContentArt.Lilac, false, s => s.AddComponent<LevelCADanceFloorDropAreaHandler>()),
        new("Cypher Circle", "525ac20f-0a3f-4575-994c-4e2a23089bf5", ContentArt.Slate, false, s => s.AddComponent<LevelCACypherCircleDropAreaHandler>()),
        new("Free Style Crowd", "08918c60-7e78-416f-ae91-0bdb52caec62", ContentArt.Coral, false, s => s.AddComponent<LevelCAFreeStyleCrowdDropAreaHandler>()),
        new("Moving Walkway", "03146bb4-2b38-46d1-b4ed-2ab78be0c122", ContentArt.Slate, false, s => s.AddComponent<LevelCAMovingWalkwayDropAreaHandler>()),
        new("Food Table", "8ffdfae3-cde2-4392-96d0-c2407d32b746", ContentArt.Sand, true, s => s.AddComponent<LevelCAFoodTableDropAreaHandler>()),
        new("Menu Board", "7351f833-1b8a-4c81-af8f-0bec7a9dc8ac", ContentArt.Cream, true, s => s.AddComponent<LevelCAMenuDropAreaHandler>()),
        new("Drinking Fountain", "2498311d-338e-4b25-9f81-3f87d1e2c04b", ContentArt.Sky, true, s => s.AddComponent<LevelCADrinkingFountainDropAreaHandler>()),
        new("Hand Sanitizer", "e75f92e5-256a-4768-b0b8-563a036a8380", ContentArt.Teal, true, s => s.AddComponent<LevelCAHandSanitizerDropAreaHandler>()),
    ];

    /// <summary>Room for the spots above, a gap apart, and a gap at each end.</summary>
    public const float WIDTH = 54f;
    /// <summary>
    /// Half the mall's width left of x 0, and the extension beyond that. The 26 spots have 25 gaps
    /// between them and one at each end, 27 in all, so a WIDTH of 54 allows 2 units a gap; more
    /// entries need more width.
    /// </summary>
    public const float LEFT_END = -MallScene.HALF_WIDTH - MallScene.LEFT_EXTENSION;

    public static float SpotX(int index) => PlaceSpotRow.SpotX(LEFT_END, index);

    public static void Build(float groundTop)
    {
        var areas = PlaceSpotRow.Build("mall", LEFT_END, groundTop, Spots);
        // An index found in the table picks the area too, as both have the same order. FindIndex
        // gives -1 for a missing name and the lookup below would then throw, so a mat renamed
        // without its constant fails at once.
        var left = Array.FindIndex(Spots, s => s.Name == HIP_HOP_LEFT);
        var right = Array.FindIndex(Spots, s => s.Name == HIP_HOP_RIGHT);
        // Each call sets up its first mat alone, so both directions are needed: with one left out,
        // that mat would get neither its dances nor a partner from here.
        HipHopPartner(areas[left], areas[right]);
        HipHopPartner(areas[right], areas[left]);
    }

    // Two mats side by side: whoever dances on one is answered by the partner on the other.
    private static void HipHopPartner(LevelDropArea own, LevelDropArea other)
    {
        // Relies on the table having put this handler on the mat. The data is made anew for each
        // mat, so changing one mat's dances would leave the other's alone.
        var mat = own.GetComponent<LevelCAHipHopDanceMatDropAreaHandler>()!;
        mat._caData = new LevelCAItemHandlerData
        {
            Name = "Hip Hop Dance Mat",
            FolderName = "Dancing",
            CharacterSpineType = Trov.Avatars.SpineType.Character,
            Configs = [new LevelCAConfig("Happy_Feet", 1), new LevelCAConfig("Robot_Dance", 1)],
        };
        mat._dropArea = own;
        mat._otherDropArea = other;
    }
}
