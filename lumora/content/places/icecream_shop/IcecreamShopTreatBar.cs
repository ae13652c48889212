/*
 * Builds a stretch of the ice cream shop in one run of Build and leaves handlers and listeners on
 * the scene objects to act during play. Build makes the bar and its drop area first, because the
 * drips hang from that area and the chute and switch from the bar; Chute then returns its spawner
 * so that Switch can change what it drops. The show stand and the queue mat share only the ground
 * height with the bar. The class itself keeps no changing state: the listeners hold on to the
 * objects they need.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using KelmCore;
using Lumora.Content.Sound;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.IcecreamShop;

/// <summary>
/// Past the treat stand: a bar with sticky drips that its cloth button wipes away, a treat chute that drops a cone or a waffle onto the bar below at a spot of its own choosing
/// at each tap, a switch beside it that picks which treat comes next, a show stand whose button makes the treat on it pop, and a queue mat in front of the bar where each
/// guest let go rings the bell; the first one lights the welcome sign, and one who comes with a cone in hand gets a heart.
/// </summary>
public static class IcecreamShopTreatBar
{
    /// <summary>
    /// Taken from the treat stand's right edge, so widening that place by one unit moves everything
    /// here one unit to the right.
    /// </summary>
    public const float LEFT_X = IcecreamShopTreats.RIGHT_X;
    public const float WIDTH = 9f;
    public const float RIGHT_X = LEFT_X + WIDTH;
    /// <summary>
    /// The pieces must not run into each other: counted from LEFT_X, the bar's area covers 0.9 to
    /// 4.1, the show stand's 4.4 to 5.2 and the mat 6.0 to 7.8, inside the 9 units of WIDTH.
    /// </summary>
    public const float BAR_X = LEFT_X + 2.5f;
    public const float BAR_HEIGHT = 1f;
    public const float SHOW_X = LEFT_X + 4.8f;
    public const float MAT_X = LEFT_X + 6.9f;
    public const float MAT_WIDTH = 1.8f;
    public const string CHUTE = "Treat Chute";
    public const string SWITCH = "Treat Switch";
    public const string BAR_TOP = "Treat Bar Top";
    public const string MAT = "Queue Mat";
    public const string WELCOME_SIGN = "Welcome Sign Light";
    public const string HEART = "Guest Heart";
    public const string SHOW_TOP = "Show Stand Top";
    public const string WIPE_BUTTON = "Wipe Button";
    public const string SHOW_BUTTON = "Show Button";

    /// <summary>
    /// One list for two users: the chute starts on entry 0, the cone, and the switch gets the whole
    /// list in this order, so a treat added here reaches the switch without further change.
    /// </summary>
    public static readonly string[] TreatGuids = [MachineTemplates.CONE_GUID, MachineTemplates.WAFFLE_GUID];

    private const string CHUTE_GUID = "d27e4b91-6a3c-4f58-b1e9-3c7a5d2f8b64";
    private const string BAR_GUID = "8a5f1c36-2e9d-4b74-a6c3-5f1b8e2d9a47";
    private const string SHOW_GUID = "6b2d9f14-8e3a-4c57-a1f9-2d7e5b3c8a61";
    private const string MAT_GUID = "3e9c7a25-1b4f-4d68-9a2e-7c5d3f1b6e89";
    private const int MAX_TREATS = 6;
    /// <summary>
    /// Each drip takes the guid at its own index and the loop in Drips runs over this array, so its
    /// length is the number of drips: three guids, three drips.
    /// </summary>
    private static readonly string[] s_dripGuids = ["a7c3e5f1-9d2b-4e68-b4a1-3f8c6d2e9b57", "2e8b4d16-7a3f-4c95-9e2d-5b1a8c4f6e73", "c4f9a2e8-3b6d-4a17-8c5e-9f2d1b7a3e46"];
    /// <summary>
    /// Offsets from the chute's middle, used twice: times 100 as pixels for the drawn mouths, and
    /// as they stand for the spawn points. Offset -1 gives a mouth drawn 100 pixels left of the
    /// middle and a treat that starts one unit left of it.
    /// </summary>
    private static readonly float[] s_dropOffsets = [-1f, 0f, 1f];

    public static void Build(float groundTop)
    {
        var bar = PlaceFurniture.Furniture("Treat Bar", new Vector2(BAR_X, groundTop), PlaceFurniture.StandingSprite("icecream/treat-bar", 320, 100, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(320f, 100f), ContentArt.Teal.Lighten(0.35f), 12f), ContentArt.LARGE_OUTLINE)]));
        var top = PlaceFurniture.Area<LevelDropArea>(BAR_TOP, bar, BAR_GUID, new Vector2(0f, BAR_HEIGHT), new Vector2(3.2f, PlaceFurniture.AREA_THICKNESS));
        Drips(bar, top);
        var spawner = Chute(bar);
        Switch(bar, spawner);
        ShowStand(new Vector2(SHOW_X, groundTop));
        QueueMat(new Vector2(MAT_X, groundTop));
    }

    // A treat put on the stand is the one its button shows off: a press makes it pop up big and settle back.
    private static void ShowStand(Vector2 position)
    {
        var stand = PlaceFurniture.Furniture("Show Stand", position, PlaceFurniture.StandingSprite("icecream/show-stand", 90, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(40f, 100f), ContentArt.Cream, 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 102f), new Vector2(90f, 16f), ContentArt.Lilac, 6f), ContentArt.LARGE_OUTLINE),
        ]));
        var top = PlaceFurniture.Area<LevelSingleItemDropArea>(SHOW_TOP, stand, SHOW_GUID, new Vector2(0f, 1.1f), new Vector2(0.8f, PlaceFurniture.AREA_THICKNESS));
        // The tween sits on the stand, and the handler below, given the area and the tween, is
        // what points it at the treat dropped there. Settling on Vector2.One leaves the treat at
        // scale one after the pop.
        var pop = stand.AddComponent<KelmCore.AFCTweenScale>();
        pop.SetValues(new Vector2(1.4f), Vector2.One);
        pop.Duration = 0.5f;
        var showOff = stand.AddComponent<LevelDropAreaHandlerAssignToTweenOnDrop>();
        showOff._refDropArea = top;
        showOff._refTween = [pop];

        var button = new SceneObject(SHOW_BUTTON, stand.Transform);
        button.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        button.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.3f };
        var view = button.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("icecream/show-button", 60, 60, c =>
            [ContentArt.Styled(VectorShape.Circle(c, 27f, ContentArt.Coral)), VectorShape.Circle(c, 10f, ContentArt.Lemon) with { OutlineWidth = 0f }]);
        view.SortingOrder = 3;
        var press = button.AddComponent<LevelButton>();
        press._spriteRenderer = view;
        // Both states get the one picture, so the button looks the same on or off; the view must
        // have its sprite before this line, or null would be copied.
        press._onSprite = press._offSprite = view.Sprite;
        press._ignorePostInit = true;
        press._soundName = GameSounds.BUTTON_CLICK;
        // With nothing on the stand there is nothing to show off: the stand itself does not pop.
        press._onClickEvent.AddListener(() =>
        {
            if (top.GetSingleLevelItem() is not null)
            {
                pop.PlayTween();
            }
        });
    }

    // Sticky drips of ice cream on the bar, wiped away at a press of the cloth button; each visit the bar is sticky again.
    private static void Drips(SceneObject bar, LevelDropArea top)
    {
        for (var i = 0; i < s_dripGuids.Length; i++)
        {
            var drip = new SceneObject("Ice Cream Drip", top.Transform);
            // Steps of 1.1 from -1.2 put the drips at -1.2, -0.1 and 1.0, within the bar top's
            // half width of 1.6; a fourth would land at 2.1, off the bar.
            drip.Transform.LocalPosition = new Vector3(-1.2f + i * 1.1f, 0.02f, 0f);
            // The remainder wraps round the flavours, so there may be fewer flavours than drips,
            // though not none, as a remainder by zero throws.
            var color = IcecreamShopCounter.Flavours[i % IcecreamShopCounter.Flavours.Length];
            drip.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("icecream/drip-" + i, 40, 10, (c, bottom) =>
                [VectorShape.Ellipse(new Vector2(c.X, bottom - 5f), new Vector2(40f, 10f), color) with { OutlineWidth = 1f }]);
            drip.AddComponent<PDSceneObject>().SetSceneGuid(s_dripGuids[i]);
            drip.AddComponent<LevelDestroyableObjectHandler>();
        }

        // The wiper works on the bar top's area, and the drips were parented to that area's
        // transform above, which is what puts them within its reach.
        var wiper = bar.AddComponent<LevelDestoyObjectsOnDropAreaHandler>();
        wiper._dropArea = top;
        var button = new SceneObject(WIPE_BUTTON, bar.Transform);
        button.Transform.LocalPosition = new Vector3(-1.3f, 0.5f, 0f);
        button.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.3f };
        var view = button.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("icecream/wipe-button", 60, 60, c =>
            [ContentArt.Styled(VectorShape.Circle(c, 27f, ContentArt.Sky)), VectorShape.RoundedRectangle(c, new Vector2(30f, 16f), ContentArt.Cream, 4f) with { OutlineWidth = 2f }]);
        view.SortingOrder = 3;
        var press = button.AddComponent<LevelButton>();
        press._spriteRenderer = view;
        press._onSprite = press._offSprite = view.Sprite;
        press._ignorePostInit = true;
        press._soundName = GameSounds.BUTTON_CLICK;
        press._onClickEvent.AddListener(() => wiper.DestoyAllChildren(false));
    }

    // The chute hangs over the bar; each treat glides down from one of its three mouths and lands where it comes down.
    private static LevelSimpleSpawnerInRandomLocations Chute(SceneObject bar)
    {
        // Heights under the chute add to its own 1.05: the picture's middle comes to 3.25 above
        // the bar's foot and the mouths to 2.75, just under the tap box, which reaches from 2.8 to
        // 3.7.
        var chute = new SceneObject(CHUTE, bar.Transform);
        chute.Transform.LocalPosition = new Vector3(0f, BAR_HEIGHT + 0.05f, 0f);
        var look = new SceneObject("Treat Chute Look", chute.Transform);
        look.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        var view = look.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("icecream/treat-chute", 300, 90, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(300f, 70f), ContentArt.Berry.Lighten(0.3f), 16f), ContentArt.LARGE_OUTLINE),
            .. s_dropOffsets.Select(x => VectorShape.RoundedRectangle(c + new Vector2(x * 100f, 30f), new Vector2(40f, 26f), ContentArt.Ink, 6f) with { OutlineWidth = 0f }),
        ]);
        view.SortingOrder = 3;
        // Tapped on its picture; the spawner stands on the bar top, the height each treat glides down to.
        chute.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 3f, height = 0.9f, offset = new Vector2(0f, 2.2f) };
        chute.AddComponent<PDSceneObject>().SetSceneGuid(CHUTE_GUID);
        var spawner = chute.AddComponent<LevelSimpleSpawnerInRandomLocations>();
        // One plain spawner is shared: the random-location spawner works through it, and the
        // returner added at the end of this method is given the same instance.
        spawner._spawner = chute.AddComponent<LevelSpawner>();
        spawner._prefabReference = new PDPrefabReference { prefabGuid = TreatGuids[0] };
        spawner._maxInstances = MAX_TREATS;
        spawner._useFifo = true;
        spawner._isBasicDrop = false;
        spawner._overriddeBasicDrop = true;
        spawner._isPoofEffect = true;
        spawner._soundName = MachineSounds.SCOOP;
        // The spread runs the query at once, so the three mouths are made a single time. Kept as a
        // query instead, it would make new scene objects each time it was read.
        spawner._locationsToSpawn = [.. s_dropOffsets.Select(x =>
        {
            var mouth = new SceneObject("Treat Chute Mouth", chute.Transform);
            mouth.Transform.LocalPosition = new Vector3(x, 1.7f, 0f);
            return mouth.Transform;
        })];
        chute.AddComponent<LevelSpawnsReturner>()._Spawners = [spawner._spawner];
        return spawner;
    }

    /// <summary>
    /// A press swaps the prefab the given spawner will drop next, so this must be the chute's own
    /// spawner. At 1.3 with a radius of 0.3 the button's edge meets the end of the bar at 1.6.
    /// </summary>
    private static void Switch(SceneObject bar, LevelSimpleSpawnerInRandomLocations spawner)
    {
        var button = new SceneObject(SWITCH, bar.Transform);
        button.Transform.LocalPosition = new Vector3(1.3f, 0.5f, 0f);
        button.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.3f };
        var view = button.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("icecream/treat-switch", 60, 60, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 27f, ContentArt.Lemon)),
            VectorShape.Polygon([c + new Vector2(-10f, -12f), c + new Vector2(12f, 0f), c + new Vector2(-10f, 12f)], ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = 3;
        var switcher = button.AddComponent<LevelSetPrefabInSimpleSpawner>();
        switcher._spawner = spawner;
        switcher._templateReferences = [.. TreatGuids.Select(guid => new PDPrefabReference { prefabGuid = guid })];
        var press = button.AddComponent<LevelButton>();
        press._spriteRenderer = view;
        press._onSprite = press._offSprite = view.Sprite;
        press._ignorePostInit = true;
        press._soundName = GameSounds.BUTTON_CLICK;
        press._onClickEvent.AddListener(switcher.SetNextPrefab);
    }

    // A guest let go on the mat rings the bell; the sign over the bar lights for the day's first.
    private static void QueueMat(Vector2 position)
    {
        // The cast drops any part of a pixel; the same whole number sizes the picture and the
        // shape in it, so the mat fills its picture from side to side.
        var pixels = (int)(MAT_WIDTH * ContentArt.PIXELS_PER_UNIT);
        var mat = PlaceFurniture.Furniture("Queue Mat Look", position, PlaceFurniture.StandingSprite("icecream/queue-mat", pixels, 30, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 8f), new Vector2(pixels, 16f), ContentArt.Coral, 8f), ContentArt.LARGE_OUTLINE),
        ]));
        // Furniture is relied on to have added the sorting group, as a missing one would throw
        // here. The low order puts the mat behind whatever has a higher one.
        mat.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = -15;
        var area = PlaceFurniture.Area<LevelBakeryCharacterDropAreaCounter>(MAT, mat, MAT_GUID, new Vector2(0f, 0.1f), new Vector2(MAT_WIDTH, PlaceFurniture.AREA_THICKNESS));
        // The area is a thin strip near the ground, so a shape 1.6 high is given as well for
        // judging where a guest is let go.
        area.LetGoShape = PlaceFurniture.PictureLetGoShape(mat, new Vector2(MAT_WIDTH, 1.6f));

        var sign = new SceneObject(WELCOME_SIGN, mat.Transform);
        sign.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        sign.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("icecream/welcome-light", 80, 80, c =>
            [ContentArt.Styled(VectorShape.Circle(c, 34f, ContentArt.Lemon.Lighten(0.3f))), VectorShape.Circle(c, 18f, ContentArt.Coral) with { OutlineWidth = 0f }]);
        sign.SetActive(false);

        // Two counters listen to the same area. The one with no required number is for every guest
        // and the one set to 1 for the first, so the first guest sets off both and the second only
        // the bell.
        var everyGuest = new EngineEventOnCounter();
        everyGuest.OnCharacterDropEvent.AddListener(() => SoundManager.Instance?.Play(GameSounds.BUTTON_CLICK));
        var firstGuest = new EngineEventOnCounter { RequiredNumber = 1 };
        firstGuest.OnCharacterDropEvent.AddListener(() => sign.SetActive(true));
        area._onCharacterDropEvents = [everyGuest, firstGuest];

        // A guest who comes with a cone in hand gets a heart over the mat while she stands there.
        var heart = new SceneObject(HEART, mat.Transform);
        heart.Transform.LocalPosition = new Vector3(0.6f, 2.4f, 0f);
        heart.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("icecream/guest-heart", 60, 60, c =>
            [ContentArt.Styled(VectorShape.Circle(c + new Vector2(-10f, -6f), 14f, ContentArt.Berry)), ContentArt.Styled(VectorShape.Circle(c + new Vector2(10f, -6f), 14f, ContentArt.Berry)),
             VectorShape.Polygon([c + new Vector2(-23f, -2f), c + new Vector2(23f, -2f), c + new Vector2(0f, 24f)], ContentArt.Berry) with { OutlineWidth = 0f }]);
        heart.SetActive(false);
        // This handler is given no area, unlike the wiper and the show stand's handler; it is put
        // on the area's own object instead. Its two listeners form a pair, so lifting the guest
        // off undoes what letting her go did.
        var withCone = area.SceneObject.AddComponent<LevelDropAreaEventOnAvatarWithItemHeldDropHandler>();
        withCone._heldItem = new PDPrefabReference { prefabGuid = MachineTemplates.CONE_GUID };
        withCone.OnItemDropAction.AddListener(() => heart.SetActive(true));
        withCone.OnItemPickUpAction.AddListener(() => heart.SetActive(false));
    }
}
