/*
 * Lists the small things that can be found in the bus and registers each one as a LevelItem
 * template with a drawn picture. SchoolBusScene.Register calls RegisterTemplates before it
 * registers the scene, so the templates are known by the time the bus is built. RegisterTemplates
 * walks the Finds table and gives each entry a drawing callback, and that callback asks Draw for
 * the shapes that belong to the entry's Look and colour.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Trov.Level;

namespace Lumora.Content.Places.SchoolBus;

/// <summary>
/// What riders before lost under the bus's seats, as saved templates spawned by name when a rider feels under her
/// seat: rubber bands, a coin, two snack bars, a bottle, a doll and three toy bones.
/// </summary>
public static class SchoolBusLostThings
{
    /// <summary>
    /// Goes in front of each name at registration, so the coin is registered as
    /// "Places/BusFinds/Currency_Coin". Code that spawns a find must use the same joined name.
    /// </summary>
    public const string FOLDER = "Places/BusFinds/";

    /// <summary>
    /// Width and height of each find's canvas in pixels. The shapes in Draw have fixed sizes chosen
    /// to suit it, so they do not follow a change of this number.
    /// </summary>
    private const int SIZE = 60;

    /// <summary>Every find with its guid, as the template table lists them, and how it is drawn.</summary>
    public static readonly (string Name, string Guid, Color Color, Look Look)[] Finds =
    [
        ("C_Rubberband_01", "0e3f5a71-2b8c-4d19-a6e4-7f0b1c2d3e41", ContentArt.Coral, Look.Band),
        ("C_Rubberband_02", "1f406b82-3c9d-4e2a-b7f5-801c2d3e4f52", ContentArt.Sky, Look.Band),
        ("C_Rubberband_03", "20517c93-4dae-4f3b-88a6-912d3e4f5063", ContentArt.Leaf, Look.Band),
        ("C_Rubberband_04", "31628da4-5ebf-404c-99b7-a23e4f506174", ContentArt.Lemon, Look.Band),
        ("Currency_Coin", "42739eb5-6fc0-415d-aac8-b34f50617285", ContentArt.Lemon, Look.Coin),
        ("Food_Snackbar_01_Box", "5384afc6-70d1-426e-bbd9-c45061728396", ContentArt.Berry, Look.Bar),
        ("Food_Snackbar_02_Box", "6495b0d7-81e2-437f-8cea-d561728394a7", ContentArt.Teal, Look.Bar),
        ("Bottle_Z2B1L1", "75a6c1e8-92f3-4480-9dfb-e672839405b8", ContentArt.Sky, Look.Bottle),
        ("Doll_01_L23", "86b7d2f9-a304-4591-ae0c-f783940516c9", ContentArt.Lilac, Look.Doll),
        ("Toy_Bone_01_L22", "97c8e30a-b415-46a2-bf1d-0894a51627da", ContentArt.Cream, Look.Bone),
        ("Toy_Bone_02_L22", "a8d9f41b-c526-47b3-80ee-19a5b62738eb", ContentArt.Coral, Look.Bone),
        ("Toy_Bone_03_L22", "b9ea052c-d637-48c4-91ff-2ab6c73849fc", ContentArt.Sky, Look.Bone),
    ];

    /// <summary>
    /// Says which shapes Draw returns; several finds share a look and differ in colour. Bone has no
    /// arm of its own in Draw and is drawn by the last one, so a new member without an arm would
    /// come out as a bone.
    /// </summary>
    public enum Look
    {
        Band,
        Coin,
        Bar,
        Bottle,
        Doll,
        Bone,
    }

    public static void RegisterTemplates()
    {
        foreach (var (name, guid, color, look) in Finds)
        {
            // The centre lies half of SIZE above the bottom edge, as y grows downwards: a bottom
            // of 60 gives y 30. The loop's variables are new in each round, so each callback keeps
            // its own look and colour even if it runs after the loop.
            PlaceKit.RegisterItem<LevelItem>(FOLDER + name, guid, SIZE, SIZE, (c, bottom) => Draw(look, color, new Vector2(c.X, bottom - SIZE / 2f)));
        }
    }

    /// <summary>
    /// Shapes are placed round c, and later ones cover earlier ones. The parts are measured to
    /// meet: the bottle's neck spans y -28 to -16, where its body begins and runs on to 28, and the
    /// doll's head reaches down to -3, over a body that starts at -7.
    /// </summary>
    private static IEnumerable<VectorShape> Draw(Look look, Color color, Vector2 c) => look switch
    {
        // A ring: a thick coloured outline round nothing.
        Look.Band => [VectorShape.Circle(c, 20f, Color.Clear) with { Outline = color, OutlineWidth = 7f }],
        Look.Coin =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 24f, color)) with { Shadow = true },
            VectorShape.Circle(c, 12f, color.Darken(0.2f)) with { OutlineWidth = 0f },
        ],
        Look.Bar =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(54f, 26f), color, 6f)) with { Shadow = true },
            VectorShape.RoundedRectangle(c, new Vector2(24f, 26f), ContentArt.Cream, 2f) with { OutlineWidth = 0f },
        ],
        Look.Bottle =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(26f, 44f), color.Lighten(0.3f), 9f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -22f), new Vector2(14f, 12f), color, 3f)),
        ],
        Look.Doll =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 10f), new Vector2(30f, 34f), color, 10f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -16f), 13f, ContentArt.Peach)),
            VectorShape.Circle(c + new Vector2(-5f, -17f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Circle(c + new Vector2(5f, -17f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
        ],
        _ =>
        [
            ContentArt.Styled(VectorShape.Capsule(c + new Vector2(-18f, 0f), c + new Vector2(18f, 0f), 7f, color)) with { Shadow = true },
            .. new[] { -1f, 1f }.SelectMany(side => new[]
            {
                ContentArt.Styled(VectorShape.Circle(c + new Vector2(side * 22f, -7f), 9f, color)),
                ContentArt.Styled(VectorShape.Circle(c + new Vector2(side * 22f, 7f), 9f, color)),
            }),
        ],
    };
}
