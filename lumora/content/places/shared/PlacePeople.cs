using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content;

/// <summary>
/// The room's people and where they rest: two persons to carry about, a chair to sit on and a bed to lie in. The
/// room's apple and cup bring their animations to whoever holds them.
/// </summary>
public static class PlacePeople
{
    public const int FIRST_ID = 250_101;
    public const int SECOND_ID = 250_102;
    public const float SCALE = 0.5f;
    public const float FIRST_X = -3.9f;
    public const float SECOND_X = -1.5f;
    public const float CHAIR_X = 0.05f;
    public const float BED_X = -6.35f;

    /// <summary>Where the bed's foot keeps a place for the baby, clear of a person lying in it.</summary>
    public const float BED_BABY_X = BED_X + 1.57f;
    public const float SEAT_HEIGHT = 0.9f;
    public const float MATTRESS_HEIGHT = 0.75f;
    public const string FIRST_GUID = "5b0f6c1e-23a4-4d7e-9a51-0c7f2d3b8e11";
    public const string SECOND_GUID = "a8c3e9d2-6f14-4b0a-8e27-3d5c1f9a7b42";
    public const string SEAT_GUID = "c41d7b25-9e08-4f3a-b6c2-7a1e5d0f3c98";
    public const string BED_GUID = "e2a95f13-7c4b-4d86-a0e1-5b3f8c2d6a07";
    public const string BED_PLACE_GUID = "0f6e3a81-b5d2-4c97-8e14-2a7d9c5b3f60";
    public const string BED_BABY_PLACE_GUID = "5c2e8b17-3d4a-4f60-9b1e-7a8c0d2f4e93";
    public const string CHARACTER_PREFAB_GUID = "6d1f0b7e-54c2-4b8e-9f3a-2e7c5a1d9b60";

    private const float PERSON_WIDTH = 1.2f;
    private const float PERSON_HEIGHT = 3.4f;

    /// <summary>The people, the chair and the bed on the ground at <paramref name="groundTop"/>, and the animation menu on <paramref name="canvas"/>.</summary>
    public static void Build(float groundTop, SceneObject canvas)
    {
        using var build = Objects.BeginBuild();
        Look(Person("Mira", FIRST_GUID, FIRST_ID, new Vector2(FIRST_X, groundTop)), ContentArt.Sand, Color.White);
        Look(Person("Tomo", SECOND_GUID, SECOND_ID, new Vector2(SECOND_X, groundTop)), ContentArt.Ink, ContentArt.Lemon);
        Chair(new Vector2(CHAIR_X, groundTop));
        Bed(new Vector2(BED_X, groundTop));
        Objects.Find("Berry Apple")?.AddComponent<LevelCAEatableItemHandler>();
        Objects.Find("Coral Cup")?.AddComponent<LevelCADrinkableItemHandler>();
        PlaceAnimationMenu.Build(canvas);
    }

    // Two people who look like two.
    private static void Look(LevelCharacter? person, Color hair, Color shirt)
    {
        if (person?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = hair;
            look.Shirt = shirt;
        }
    }

    public static LevelCharacter? Person(string name, string guid, int id, Vector2 position)
    {
        var skins = AvatarSpineSkeletons.Create<CharacterSpineSkinsManager>(name, SpineType.Character, LevelCharacterAnimations.Idle_Stand_1);
        if (skins is null)
        {
            return null;
        }

        var person = skins.SceneObject;
        person.Transform.Position = new Vector3(position, 0f);
        var character = Dress(person, guid);
        character.Init(id);
        return character;
    }

    /// <summary>
    /// A person the place builds from the avatar template, as a toy from its own: being a saved template instance, it
    /// can leave for another place (down a slide, the stairs) and be saved there. Built as a plain person when the
    /// template is missing.
    /// </summary>
    public static LevelCharacter? TemplatePerson(string name, string guid, int id, Vector2 position)
    {
        if (TemplateRegistry.Find(LevelUtils.AVATAR_PREFAB_PATH + SpineType.Character) is not { } template
            || Objects.Instantiate(template, null) is not { } instance || instance.GetComponent<LevelCharacter>() is not { } character)
        {
            Log.Error($"PlacePeople: no avatar template for person[{name}]");
            return Person(name, guid, id, position);
        }

        instance.Name = name;
        instance.Transform.Position = new Vector3(position, 0f);
        instance.GetComponent<PDSceneObject>()!.SetSceneGuid(guid);
        character.Init(id);
        return character;
    }

    /// <summary>
    /// The template people are spawned from during play (the phone's call, a caller): dressed as their avatar once
    /// spawned, their saved object named after it.
    /// </summary>
    public static void RegisterAvatarTemplate() =>
        TemplateRegistry.Register(LevelUtils.AVATAR_PREFAB_PATH + SpineType.Character, root =>
        {
            if (AvatarSpineSkeletons.Dress<CharacterSpineSkinsManager>(root, SpineType.Character, LevelCharacterAnimations.Idle_Stand_1) is null)
            {
                return;
            }

            Dress(root, null);
            var prefab = root.AddComponent<PDPrefab>()!;
            prefab.PrefabGuid = CHARACTER_PREFAB_GUID;
            prefab.SceneObjects = [root.GetComponent<PDSceneObject>()];
        });

    // A person's contour, saved object, sound player and level character on a skeleton object.
    private static LevelCharacter Dress(SceneObject person, string? guid)
    {
        person.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        person.AddComponent<CShape>().cShapeModel = new CShapeModel
        {
            type = CShapeModel.Type.Box,
            width = PERSON_WIDTH / SCALE,
            height = PERSON_HEIGHT / SCALE,
            offset = new Vector2(0f, PERSON_HEIGHT / SCALE / 2f),
        };
        person.AddComponent<PDSceneObject>().SetSceneGuid(guid);

        // Before the character, which finds it when created: it plays the sounds of the skeleton's events.
        person.AddComponent<Trov.GameSoundPlayer>();

        // Every person's own gestures and ways of talking, which the character takes up when it is set up.
        person.AddComponent<LevelCACharacterHandler>();
        person.AddComponent<LevelCATalkingCharacterHandler>();
        return person.AddComponent<LevelCharacter>()!;
    }

    private static void Chair(Vector2 position)
    {
        const int WIDTH = 110;
        const int HEIGHT = 190;
        var wood = ContentArt.Sand;
        var sprite = PlaceFurniture.StandingSprite("furniture/chair", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 42f, bottom - 45f), new Vector2(14f, 90f), wood.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 42f, bottom - 45f), new Vector2(14f, 90f), wood.Darken(0.2f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - 140f), new Vector2(18f, 100f), wood), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 92f), new Vector2(WIDTH, 18f), wood.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
        ]);
        var chair = PlaceFurniture.Furniture("Chair", position, sprite);
        PlaceFurniture.Area<LevelSitArea>("Chair Seat", chair, SEAT_GUID, new Vector2(0f, SEAT_HEIGHT), new Vector2(1.1f, 0.6f));
    }

    // Long enough for a person lying with the head on the pillow and, at the foot, a place for the baby.
    private static void Bed(Vector2 position)
    {
        const int WIDTH = 440;
        const int HEIGHT = 120;
        const float HALF = WIDTH / 2f;
        var frame = ContentArt.Cocoa.Lighten(0.1f);
        var sprite = PlaceFurniture.StandingSprite("furniture/bed", WIDTH, HEIGHT, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - HALF + 15f, bottom - 60f), new Vector2(26f, 120f), frame), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + HALF - 15f, bottom - 40f), new Vector2(26f, 80f), frame), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(WIDTH - 30f, 40f), ContentArt.Sky), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - HALF + 70f, bottom - 72f), new Vector2(60f, 22f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
        ]);
        var bed = PlaceFurniture.Furniture("Bed", position, sprite);
        var babyPlace = PlaceFurniture.Area<LevelBabyDropArea>("Bed Baby Place", bed, BED_BABY_PLACE_GUID, new Vector2(BED_BABY_X - BED_X, MATTRESS_HEIGHT), new Vector2(1.3f, 0.5f));
        // The place spans the mattress, so a baby let go anywhere over the bed falls onto it and lies at the foot.
        var span = BED_BABY_X - BED_X + 0.65f + 2.05f;
        babyPlace.GetComponent<CShape>()!.cShapeModel = PlaceFurniture.Box(span, 0.5f, new Vector2(0.65f - (span / 2f), 0f));
        // The person's part is the mattress up to the baby's place: a person let go beside the bed stays standing.
        // It reaches well above the mattress: a person dangling from the finger is let go high over the bed as often as low.
        var area = PlaceFurniture.Area<LevelSleepArea>("Bed Mattress", bed, BED_GUID, new Vector2(-0.55f, MATTRESS_HEIGHT + 0.85f), new Vector2(3f, 2.3f));
        var place = new SceneObject("Bed Place", area.Transform);
        // A person let go over the bed lies with its feet at the place and its head on the pillow, short of the baby's place.
        place.Transform.LocalPosition = new Vector3(1.45f, -0.8f, 0f);
        place.AddComponent<PDSceneObject>().SetSceneGuid(BED_PLACE_GUID);
        area._places.Add(place.Transform);
    }
}
