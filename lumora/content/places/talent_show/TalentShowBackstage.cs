/*
 * Builds the backstage stretch of the talent show, laid out from left to right at fixed distances
 * from the clown's corner. Build calls one method per group of props, and each wires its own
 * pieces together by direct references. The key holds the chest's toggle, and the baton holds the
 * lit bulbs, which therefore have to exist before it. The trophy is reached through a chain of
 * events: the puzzle listener tells the shelf's broadcaster, and the shelf's solved event shows
 * the cup. Microphone, key and baton share HeldData for their animation settings.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Secrets;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.TalentShow;

/// <summary>
/// Backstage, past the clown's corner: a singer and her helper getting ready. A star microphone makes whoever bows or
/// sings with it get a cheer from everyone else in the theatre; a brass key opens and locks the prop chest; a baton
/// switches the stage lights on and off; a magic cabinet lets out whoever stands in it as soon as she starts to act; and
/// a golden star lies under the trophy shelf: looking at it with an idea and jumping for joy puts a trophy on the shelf.
/// </summary>
public static class TalentShowBackstage
{
    /// <summary>
    /// The positions below are all measured from here, so the whole corner moves along if the
    /// clown's corner changes width.
    /// </summary>
    public const float START = TalentShowClownCorner.RIGHT_X;
    public const float WIDTH = 14f;
    public const float RIGHT_X = START + WIDTH;

    public const float SINGER_X = START + 1.4f;
    public const float MICROPHONE_X = START + 2.5f;
    public const float STAGE_HAND_X = START + 3.8f;
    public const float CHEST_X = START + 5.3f;
    public const float KEY_X = START + 6.6f;
    public const float BATON_X = START + 7.5f;
    /// <summary>
    /// The same x as the baton, so the bulbs hang right above the thing that switches them.
    /// </summary>
    public const float LIGHTS_X = START + 7.5f;
    public const float CABINET_X = START + 9.4f;
    public const float SHELF_X = START + 11.6f;
    public const float STAR_X = START + 12.8f;

    public const string SINGER = "Backstage Singer";
    public const string STAGE_HAND = "Backstage Helper";
    public const string MICROPHONE = "Star Microphone";
    public const string CHEST = "Prop Chest";
    public const string KEY = "Brass Key";
    public const string BATON = "Conductor Baton";
    public const string LIGHTS = "Backstage Lights";
    public const string LIGHTS_LIT = "Backstage Lights Lit";
    public const string CABINET_FLOOR = "Magic Cabinet Floor";
    public const string SHELF = "Trophy Shelf";
    public const string TROPHY = "Trophy Shelf Trophy";
    public const string STAR = "Golden Star";
    public const string STAR_PUZZLE = "Golden Star Puzzle";

    public const int SINGER_ID = 262_101;
    public const int STAGE_HAND_ID = 262_102;

    public const string SHOW_FOLDER = "Stage_Show";
    public const string CHEST_FOLDER = "Prop_Chest";
    public const string BATON_FOLDER = "Baton";
    public static readonly string[] ShowAnimations = ["Take_A_Bow", "Sing_A_Happy_Song"];
    /// <summary>
    /// Opening comes first and locking second, the same order as CHEST_OPEN and CHEST_CLOSED.
    /// </summary>
    public static readonly string[] ChestAnimations = ["Open_Chest_With_Keys", "Lock_Chest_With_Keys"];
    /// <summary>
    /// The order carries meaning: the baton's handlers are paired with positions 0 and 1 of this
    /// list, so swapping the names would make the lights-on gesture switch them off.
    /// </summary>
    public static readonly string[] BatonAnimations = ["Conduct_Lights_On", "Conduct_Lights_Turning_Off"];
    public const string BATON_EVENT = "Change_Object_State";

    /// <summary>The star's two animations that put the trophy up, played by one person.</summary>
    public static readonly string[] StarSolvingAnimations = ["Look_And_Have_Idea", "Look_At_And_Jump_With_Excitement"];
    public const int STAR_SECRET_ID = 1;
    /// <summary>
    /// Given both to the broadcaster and to the list the shelf checks; the two have to name the
    /// same secret or the trophy would not appear.
    /// </summary>
    public static readonly SecretFullId StarSecret = new(STAR_SECRET_ID, LevelType.TalentShow_Z2B4L1);

    /// <summary>
    /// Positions in the toggle's object list, which Chest fills as open, then closed.
    /// </summary>
    public const int CHEST_OPEN = 0;
    public const int CHEST_CLOSED = 1;
    /// <summary>
    /// Just above the lower edge of the cabinet's dark inside, which is drawn 0.15 up, so whoever
    /// stands there appears inside the frame.
    /// </summary>
    public const float CABINET_FLOOR_HEIGHT = 0.2f;

    private const string SINGER_GUID = "5d0c2a7e-3f91-4b68-a2e4-7c9b1d3f6a10";
    private const string STAGE_HAND_GUID = "6e1d3b8f-4a02-4c79-b3f5-8d0c2e4a7b21";
    private const string MICROPHONE_GUID = "7f2e4c90-5b13-4d8a-84a6-9e1d3f5b8c32";
    private const string CHEST_GUID = "803f5da1-6c24-4e9b-95b7-af2e4a6c9d43";
    private const string KEY_GUID = "91406eb2-7d35-4fac-a6c8-b03f5b7dae54";
    private const string BATON_GUID = "a2517fc3-8e46-4abd-b7d9-c14a6c8ebf65";
    private const string CABINET_GUID = "b36280d4-9f57-4bce-88ea-d25b7d9fc076";
    private const string SHELF_GUID = "c47391e5-a068-4cdf-99fb-e36c8eafd187";
    private const string STAR_GUID = "d584a2f6-b179-4de0-aa0c-f47d9fb0e298";
    private const string STAR_PUZZLE_GUID = "e695b307-c28a-4ef1-bb1d-058ea0c1f3a9";

    /// <summary>
    /// The base for the scenery: the bulbs use it as it is, the cabinet and the shelf lie 2 above
    /// it and the chest 4 above.
    /// </summary>
    private const int WALL_ORDER = -30;
    /// <summary>
    /// Puts the cup in front of the shelf's own picture.
    /// </summary>
    private const int OVER_PICTURE = 2;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        People(groundTop);
        Microphone(groundTop);
        Chest(groundTop);
        // Lights runs before Baton, as an argument is worked out before the call, and hands over
        // the lit row that the baton will switch.
        Baton(groundTop, Lights(groundTop));
        Cabinet(groundTop);
        TrophyShelf(groundTop);
    }

    private static void People(float groundTop)
    {
        foreach (var (name, guid, id, x, hair, shirt) in new[]
        {
            (SINGER, SINGER_GUID, SINGER_ID, SINGER_X, ContentArt.Berry, ContentArt.Lemon),
            (STAGE_HAND, STAGE_HAND_GUID, STAGE_HAND_ID, STAGE_HAND_X, ContentArt.Ink, ContentArt.Slate),
        })
        {
            // Someone who could not be made is skipped and the other is still placed. The look is
            // optional in the same way: without it the person stays, but keeps her hair and shirt
            // as they were.
            if (PlacePeople.Person(name, guid, id, new Vector2(x, groundTop)) is { } person)
            {
                person.SceneObject.AddComponent<PDNewSceneItem>();
                if (person.SceneObject.AddComponent<PlacePersonLook>() is { } look)
                {
                    look.Hair = hair;
                    look.Shirt = shirt;
                }
            }
        }
    }

    // Bowing or singing with it, everyone else in the theatre cheers.
    private static void Microphone(float groundTop)
    {
        var microphone = PlaceKit.Thing<LevelItem>(MICROPHONE, MICROPHONE_GUID, new Vector2(MICROPHONE_X, groundTop), "talentshow/star-microphone", 50, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 6f), new Vector2(c.X, bottom - 46f), 7f, ContentArt.Slate)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 60f), 17f, ContentArt.Slate.Lighten(0.4f))),
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - 60f), 11f, 5f), ContentArt.Lemon, 1f)),
        ]);
        var show = microphone.SceneObject.AddComponent<LevelCAAudienceReactionItemHandler>();
        // Only the two animations and the hand are set here; who cheers is left to the handler, so
        // no list of people has to be kept up to date when the theatre's cast changes.
        show.Data = HeldData("TalentShowStarMicrophone", SHOW_FOLDER, ShowAnimations);
    }

    // Shut until a person with the key opens it; a tap opens and shuts it too.
    private static void Chest(float groundTop)
    {
        var chest = new SceneObject(CHEST);
        chest.Transform.Position = new Vector3(CHEST_X, groundTop, 0f);
        chest.AddComponent<TrovSortingGroup>().SortingOrder = WALL_ORDER + 4;
        // Raised by half its height, so the tappable box reaches from the ground to 1 unit up.
        chest.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.3f, height = 1f, offset = new Vector2(0f, 0.5f) };
        chest.AddComponent<PDSceneObject>().SetSceneGuid(CHEST_GUID);
        // Both looks exist all the time as children at the same spot, and the toggle decides which
        // one shows.
        var open = Look(CHEST + " Open", chest, ChestSprite(open: true));
        var closed = Look(CHEST + " Closed", chest, ChestSprite(open: false));
        var toggle = chest.AddComponent<LevelToggleableGameObject>();
        toggle._gameObjects = [open, closed];
        // Must follow the line that fills the list, because the number is a position in it.
        // Without this call neither look would be chosen as the starting one.
        toggle.SetGameObjectActive(CHEST_CLOSED);

        var key = PlaceKit.Thing<LevelItem>(KEY, KEY_GUID, new Vector2(KEY_X, groundTop), "talentshow/brass-key", 96, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 26f, bottom - 25f), 20f, ContentArt.Lemon.Darken(0.1f))) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 26f, bottom - 25f), 7f, ContentArt.Cream) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 6f, bottom - 25f), new Vector2(c.X + 40f, bottom - 25f), 7f, ContentArt.Lemon.Darken(0.1f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 32f, bottom - 11f), new Vector2(11f, 20f), ContentArt.Lemon.Darken(0.1f), 3f)),
        ]);
        var unlock = key.SceneObject.AddComponent<LevelCAToggleGameObjectEventItemHandler>();
        unlock.Data = HeldData("TalentShowBrassKey", CHEST_FOLDER, ChestAnimations);
        // The key works on the very toggle that sits on the chest, so the key and a tap change one
        // shared state and cannot disagree about whether it is open.
        unlock._toggleableGameObjact = toggle;
    }

    // A row of bulbs over the corner: dark until the baton lights them.
    private static SceneObject Lights(float groundTop)
    {
        var lights = PlaceSetting.Place(LIGHTS, new Vector3(LIGHTS_X, groundTop + 4.2f, 0f), WALL_ORDER, BulbsSprite(lit: false));
        var lit = PlaceSetting.Place(LIGHTS_LIT, Vector3.Zero, 1, BulbsSprite(lit: true));
        // The pose is not kept, so the zero position becomes an offset from the dark row and the
        // two line up exactly. Keeping it would leave the lit row at the scene's origin.
        lit.Transform.SetParent(lights.Transform, false);
        // Switched off from the start; the baton's first animation is what turns it on.
        lit.SceneObject.SetActive(false);
        return lit.SceneObject;
    }

    // The first of its animations switches the lights on at its beat, the second off.
    private static void Baton(float groundTop, SceneObject lit)
    {
        var baton = PlaceKit.Thing<LevelItem>(BATON, BATON_GUID, new Vector2(BATON_X, groundTop), "talentshow/baton", 100, 48, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 40f, bottom - 12f), new Vector2(c.X + 22f, bottom - 22f), 5f, ContentArt.Cream)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 44f, bottom - 11f), new Vector2(c.X - 24f, bottom - 14f), 10f, ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X + 28f, bottom - 24f), 20f, 9f), ContentArt.Lemon, 2f)),
        ]);
        var conduct = baton.SceneObject.AddComponent<LevelCAEventHandlerByAnimationIndexItemHandler>();
        // The only prop here that asks for the right hand; the microphone and the key take
        // HeldData's default, the left.
        conduct.Data = HeldData("TalentShowBaton", BATON_FOLDER, BatonAnimations, LevelCADataHandlerRules.RIGHT_HAND);
        conduct._eventName = BATON_EVENT;
        // Read together with the handler list below: position 0 goes with on and position 1 with
        // off. The three lists, animations, indexes and handlers, have to be changed together.
        conduct._animationIndex = [0, 1];
        var on = new SceneEvent();
        // Sets a fixed state instead of flipping it, so playing the lights-on animation twice
        // leaves them lit.
        on.AddListener(() => lit.SetActive(true));
        var off = new SceneEvent();
        off.AddListener(() => lit.SetActive(false));
        conduct._animationEventHandler = [on, off];
    }

    // Whoever is let go inside stands in it until she starts to act, and steps out.
    private static void Cabinet(float groundTop)
    {
        var cabinet = PlaceFurniture.Furniture("Magic Cabinet", new Vector2(CABINET_X, groundTop), PlaceFurniture.StandingSprite("talentshow/magic-cabinet", 170, 250, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 125f), new Vector2(166f, 246f), ContentArt.Lilac.Darken(0.2f), 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 120f), new Vector2(136f, 210f), ContentArt.Ink.Lighten(0.25f), 8f) with { OutlineWidth = 0f },
            .. new[] { -44f, 0f, 44f }.Select(x => ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X + x, bottom - 236f), 9f, 4f), ContentArt.Lemon, 1f))),
        ]));
        cabinet.GetComponent<TrovSortingGroup>()!.SortingOrder = WALL_ORDER + 2;
        var floor = PlaceFurniture.Area<LevelDropArea>(CABINET_FLOOR, cabinet, CABINET_GUID, new Vector2(0f, CABINET_FLOOR_HEIGHT), new Vector2(1.3f, PlaceFurniture.AREA_THICKNESS));
        // Nearly as large as the 1.7 by 2.5 picture, and measured on the cabinet rather than on
        // the thin floor, so a person let go anywhere in front of it is taken in.
        floor.LetGoShape = PlaceFurniture.PictureLetGoShape(cabinet, new Vector2(1.6f, 2.4f));
        floor.SetCanConsumeCharacters(true);
        floor.SceneObject.AddComponent<LevelCAReleaseOnAnimationBeginDropAreaHandler>();
    }

    /// <summary>
    /// The star's looks carry their names, so the shelf's puzzle knows them; the trophy stands on the shelf once one
    /// person has played both, recorded for this shelf alone.
    /// </summary>
    private static void TrophyShelf(float groundTop)
    {
        var shelf = PlaceFurniture.Furniture(SHELF, new Vector2(SHELF_X, groundTop), PlaceFurniture.StandingSprite("talentshow/trophy-shelf", 150, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 64f, bottom - 85f), new Vector2(14f, 170f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 64f, bottom - 85f), new Vector2(14f, 170f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(150f, 14f), ContentArt.Cocoa.Lighten(0.2f), 4f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        shelf.GetComponent<TrovSortingGroup>()!.SortingOrder = WALL_ORDER + 2;
        shelf.AddComponent<PDSceneObject>().SetSceneGuid(SHELF_GUID);
        var trophy = new SceneObject(TROPHY, shelf.Transform);
        // The cup's foot is drawn 39 pixels below its middle, so at 1.45 it ends at 1.06, level
        // with the board, whose top is at 1.07.
        trophy.Transform.LocalPosition = new Vector3(0f, 1.45f, 0f);
        var cup = trophy.AddComponent<SpriteView>();
        cup.SortingOrder = OVER_PICTURE;
        cup.Sprite = ContentArt.Sprite("talentshow/trophy", 70, 80, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -10f), new Vector2(50f, 40f), ContentArt.Lemon, 14f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 20f), new Vector2(12f, 24f), ContentArt.Lemon.Darken(0.15f))),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 34f), new Vector2(40f, 10f), ContentArt.Cocoa, 3f)),
        ]);
        // Hidden until the solved event below shows it.
        trophy.SetActive(false);

        var broadcaster = shelf.AddComponent<LevelSecretSolveBroadcaster>();
        broadcaster.Secret = StarSecret;
        var solved = shelf.AddComponent<LevelOnSecretSolvedEventGuidBased>();
        solved.IsOneTimeResolved = false;
        solved.SecretsToCheckList = [StarSecret];
        // Listens on the shelf, not on the puzzle, so the trophy depends on the secret being
        // reported as solved and not on how it was solved.
        solved.onSecretSolvedEvent.AddListener(() =>
        {
            // Should the event come again while the trophy is up, nothing happens and the pop is
            // not repeated.
            if (!trophy.ActiveSelf)
            {
                // Shown before the pop, so that the effect plays on a visible cup.
                trophy.SetActive(true);
                SecretReveal.Pop(cup);
            }
        });

        // Its own saved object: the puzzle's solved flag and the shelf's share one record key.
        var puzzle = new SceneObject(STAR_PUZZLE, shelf.Transform);
        puzzle.AddComponent<PDSceneObject>().SetSceneGuid(STAR_PUZZLE_GUID);
        var listener = puzzle.AddComponent<LevelSecretAvatarAnimationSolvedListener>();
        // The names the puzzle waits for; they are matched with what the star's animations carry
        // in extraData, filled in at the end of this method.
        listener.SolvingData = StarSolvingAnimations;
        // Joins the two halves: the puzzle notices that both animations were played, and the
        // shelf's broadcaster passes this on as StarSecret, which the solved event above is
        // waiting for.
        listener.onSecretSolvedEvent.AddListener(broadcaster.BroadcastSolvedSecretBasedOnGuid);

        var star = PlaceKit.Thing<LevelItem>(STAR, STAR_GUID, new Vector2(STAR_X, groundTop), "talentshow/golden-star", 60, 60, (c, bottom) =>
            [ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - 28f), 27f, 12f), ContentArt.Lemon, 3f)) with { Shadow = true }]);
        var found = star.SceneObject.AddComponent<LevelCASecretItemHandler>();
        foreach (var config in found.GetAnimations())
        {
            // Each animation is tagged with its own name, such as Look_And_Have_Idea, so that it
            // can be compared with StarSolvingAnimations. Renaming an animation means changing
            // that list as well.
            config.extraData = config.name;
        }
    }

    /// <summary>
    /// Makes one config per animation name and keeps their order, which the baton relies on when it
    /// refers to its animations by position.
    /// </summary>
    private static LevelCAItemHandlerData HeldData(string name, string folder, string[] animations, string bone = LevelCADataHandlerRules.LEFT_HAND) => new()
    {
        Name = name,
        FolderName = folder,
        CharacterSpineType = Trov.Avatars.SpineType.Character,
        BoneName = bone,
        Configs = [.. animations.Select(animation => new LevelCAConfig(animation, 1))],
    };

    /// <summary>
    /// Adds a picture as a child at the owner's own position. Being an object of its own, it can be
    /// shown or hidden without touching the owner's shape or components.
    /// </summary>
    private static SceneObject Look(string name, SceneObject owner, Sprite? sprite)
    {
        var look = new SceneObject(name, owner.Transform);
        look.AddComponent<SpriteView>().Sprite = sprite;
        return look;
    }

    /// <summary>
    /// Both pictures share one canvas size and their bodies end 1 pixel above the base, so the
    /// chest stays put when the toggle swaps them. In the open one the ball and the star come last
    /// in the list, to lie over the edge of the body.
    /// </summary>
    private static Sprite? ChestSprite(bool open) => PlaceFurniture.StandingSprite(open ? "talentshow/prop-chest-open" : "talentshow/prop-chest", 130, 110, (c, bottom) => open
        ?
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 92f), new Vector2(126f, 30f), ContentArt.Coral.Darken(0.2f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 36f), new Vector2(126f, 70f), ContentArt.Coral, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 28f, bottom - 74f), 12f, ContentArt.Sky)),
            ContentArt.Styled(VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X + 24f, bottom - 76f), 14f, 6f), ContentArt.Lemon, 1f)),
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 42f), new Vector2(126f, 82f), ContentArt.Coral, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 62f), new Vector2(126f, 6f), ContentArt.Coral.Darken(0.25f), 2f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 56f), new Vector2(22f, 24f), ContentArt.Lemon.Darken(0.1f), 4f)),
        ]);

    /// <summary>
    /// Eight bulbs, 48 pixels apart, run from -168 to 168 and so sit evenly about the middle. Only
    /// the colours depend on the state, which lets the lit row cover the dark one exactly. The four
    /// lit colours repeat, so bulb 4 is lemon again like bulb 0.
    /// </summary>
    private static Sprite? BulbsSprite(bool lit) => ContentArt.Sprite(lit ? "talentshow/backstage-bulbs-lit" : "talentshow/backstage-bulbs", 400, 60, c =>
    [
        VectorShape.Capsule(c + new Vector2(-190f, -14f), c + new Vector2(190f, -14f), 2f, ContentArt.Slate) with { OutlineWidth = 0f },
        .. Enumerable.Range(0, 8).Select(i => ContentArt.Styled(VectorShape.Circle(c + new Vector2(-168f + (48f * i), 6f), 14f,
            lit ? new[] { ContentArt.Lemon, ContentArt.Coral, ContentArt.Sky, ContentArt.Leaf }[i % 4].Lighten(0.3f) : ContentArt.Slate.Lighten(0.35f)))),
    ]);
}
