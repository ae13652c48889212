/*
 * Supplies the horse's saddle and bridle in two steps. Register makes the template, the pictures
 * and the clothing map available as resources; Build then places the rack, the two pieces made
 * from that template and, if there is a horse, the area on it that takes them. Register has to run
 * first, since Build looks the pieces up by the template's path. The skin names tie it all
 * together: they choose the category, the resource names and the look of each placed piece.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places.Park;

/// <summary>
/// The farm's tack rack beside the horse: a saddle and a bridle. Let go on the horse a piece is worn; a drag that
/// starts on the worn saddle or bridle pulls it off again, unless someone rides.
/// </summary>
public static class ParkHorseTack
{
    public const string SADDLE_SKIN = "Saddle/Saddle_1";
    public const string BRIDLE_SKIN = "Bridle/Bridle_1";
    public const string TEMPLATE_PATH = "Places/Park/HorseTack";
    public const string TEMPLATE_GUID = "0b7f1f5e-8a0c-4d8e-9f51-6c2e3a9b7d14";
    public const string SADDLE_GUID = "5c1e9a47-2b6d-4f3a-8e70-d4b2c6a19e53";
    public const string BRIDLE_GUID = "a93d6e21-7f4b-4c58-b1e2-3f8a5d7c0b96";
    public const string SADDLE_NAME = "Horse Saddle Piece";
    public const string BRIDLE_NAME = "Horse Bridle Piece";
    public const string AREA_NAME = "Horse Tack Area";
    public const float RACK_X = ParkFarm.START + 10.5f;
    public const float WIDTH = 0.8f;
    public const float HEIGHT = 0.5f;

    /// <summary>The horse's clothing map and the pieces' template, there before a saved piece is restored.</summary>
    public static void Register()
    {
        PlaceClothes.RegisterOneLookTemplate(TEMPLATE_PATH, TEMPLATE_GUID, new Vector2(WIDTH, HEIGHT), root => root.AddComponent<LevelClothingItem>()!.SetSpineType(SpineType.Horse));
        var map = new LevelAvatarClothingMap();
        // Pairs each skin with the method that draws it, so a new piece needs an entry here as
        // well as a Place call in Build.
        foreach (var (skin, draw) in new (string, Func<string, Sprite?>)[] { (SADDLE_SKIN, Saddle), (BRIDLE_SKIN, Bridle) })
        {
            // A skin whose category can't be read gets neither pictures nor a map entry, and the
            // loop goes on with the next.
            if (!TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Horse, skin, out var category, true, null))
            {
                continue;
            }

            // The slash would read as another folder, so "Saddle/Saddle_1" becomes
            // "Saddle_Saddle_1".
            var file = skin.Replace('/', '_');
            var folder = LevelUtils.GetResourcesPathForClothingFolder(SpineType.Horse, category) + file;
            if (draw("park/horse-tack-" + file) is { } sprite)
            {
                // One drawing serves as both the folded and the hanged look. The sprites are
                // registered under the full folder path, while the map entry below holds only the
                // file name and suffix.
                Engine.Resources.Resources.Register(folder + LevelClothingItem.FOLDED_SUFFIX, sprite);
                Engine.Resources.Resources.Register(folder + LevelClothingItem.HANGED_SUFFIX, sprite);
            }

            map.items.Add(new LevelAvatarClothingMap.Item
            {
                skin = skin,
                isColorable = false,
                folded = file + LevelClothingItem.FOLDED_SUFFIX,
                hanged = file + LevelClothingItem.HANGED_SUFFIX,
                prefabGuid = TEMPLATE_GUID,
            });
        }

        // Registered after the loop, when the map holds its entries.
        Engine.Resources.Resources.Register(LevelClothingUtils.GetClothingDataBasePath(SpineType.Horse), map);
    }

    public static void Build(float groundTop, LevelHorse? horse)
    {
        using var build = Objects.BeginBuild();
        PlaceFurniture.Furniture("Horse Tack Rack", new Vector2(RACK_X, groundTop), PlaceFurniture.StandingSprite("park/horse-tack-rack", 130, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 50f, bottom - 40f), new Vector2(12f, 80f), ContentArt.Cocoa.Lighten(0.2f), 4f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 50f, bottom - 40f), new Vector2(12f, 80f), ContentArt.Cocoa.Lighten(0.2f), 4f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 82f), new Vector2(124f, 14f), ContentArt.Sand, 6f)),
        ]));
        // The rail is drawn up to 82 + 7 = 89 pixels above the ground, and both pieces are set 0.9
        // up to rest there.
        Place(SADDLE_SKIN, SADDLE_GUID, SADDLE_NAME, new Vector2(RACK_X - 0.3f, groundTop + 0.9f));
        Place(BRIDLE_SKIN, BRIDLE_GUID, BRIDLE_NAME, new Vector2(RACK_X + 0.35f, groundTop + 0.9f));
        // Without a horse the rack and its pieces still stand, but there is nowhere to wear them.
        if (horse is not null)
        {
            Area(horse);
        }
    }

    // Over the horse's back and head: where its saddle and bridle are worn and pulled off.
    private static void Area(LevelHorse horse)
    {
        // The area is a child of the horse and is scaled with it, so its sizes are divided by the
        // scale first. At 0.5 the width becomes 5.2, which shows as 2.6 again. Abs handles a
        // negative scale, and zero falls back to 1 to avoid dividing by it. Only Y is read, so the
        // horse must be scaled evenly.
        var scale = MathF.Abs(horse.Transform.LocalScale.Y) is > 0f and var s ? s : 1f;
        var obj = new SceneObject(AREA_NAME, horse.Transform);
        obj.Transform.LocalPosition = new Vector3(0.4f / scale, 1.1f / scale, 0f);
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2.6f / scale, height = 0.9f / scale };
        var area = obj.AddComponent<LevelHorseClothingArea>()!;
        area._clothingTypes = [HorseClothingType.Saddle, HorseClothingType.Bridle];
        // The horse has to know its area too; being its child is not the same as being set in this
        // field.
        horse._saddleClothingArea = area;
    }

    private static void Place(string skin, string sceneGuid, string name, Vector2 position)
    {
        // When no piece comes back, it is skipped quietly and the other one is still placed.
        if (PlaceClothes.PlaceOneLook(TEMPLATE_PATH, skin, sceneGuid, position, null) is { } piece)
        {
            // Both pieces come from one template, so each gets its own name here.
            piece.SceneObject.Name = name;
            piece.SceneObject.AddComponent<PDNewSceneItem>();
        }
    }

    /// <summary>
    /// The cast drops the fraction instead of rounding: 62.9 would become 62.
    /// </summary>
    private static int Px(float units) => (int)(units * ContentArt.PIXELS_PER_UNIT);

    // A leather saddle with its seat and stirrup.
    private static Sprite? Saddle(string key) => PlaceFurniture.StandingSprite(key, Px(WIDTH), Px(HEIGHT), (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 26f), new Vector2(Px(WIDTH) - 8f, 30f), ContentArt.Cocoa, 12f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(40f, 14f), ContentArt.Berry, 6f)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 14f), new Vector2(c.X, bottom - 4f), 4f, ContentArt.Slate)),
    ]);

    // A bridle: a loop of strap with its bit.
    private static Sprite? Bridle(string key) => PlaceFurniture.StandingSprite(key, Px(WIDTH), Px(HEIGHT), (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 24f), new Vector2(Px(WIDTH) - 16f, 36f), ContentArt.Coral)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 24f), new Vector2(Px(WIDTH) - 40f, 18f), ContentArt.Cream)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + Px(WIDTH) / 2f - 12f, bottom - 24f), 6f, ContentArt.Slate)),
    ]);
}
