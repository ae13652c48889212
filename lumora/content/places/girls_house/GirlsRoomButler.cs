/*
 * Puts a bell and a wall button in the girls' room that both summon the same butler. Build first
 * makes sure the butler has an avatar record, then creates one caller with his ID and the spot he
 * is called to. Bell and Button each make their object and hand that shared caller to its handler.
 * The two therefore differ in looks, sound and handler, but not in who comes or where.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov.Avatars;
using Trov.LightSystem;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// Two ways to call the house's butler into the girls' room, past the stairs: a service bell on the side table and a
/// call button on the wall that lights while the butler comes. Either rests three seconds after a call.
/// </summary>
public static class GirlsRoomButler
{
    public const string BELL = "Service Bell";
    public const string BUTTON = "Butler Button";
    /// <summary>
    /// Used both for the avatar record and in the caller's configuration; the two must agree, or
    /// the caller would ask for someone this code never registered.
    /// </summary>
    public const int BUTLER_ID = 250_482;
    /// <summary>
    /// Tied to the keepsakes table, so the bell follows when that table is moved sideways. Its
    /// height comes from the tableTop given to Build.
    /// </summary>
    public const float BELL_X = GirlsRoomKeepsakes.TABLE_X + 1.05f;
    public const float BUTTON_X = 19.5f;
    /// <summary>
    /// A fixed height in the scene: unlike the bell and the call point, the button does not follow
    /// the heights passed to Build.
    /// </summary>
    public const float BUTTON_Y = -1f;
    /// <summary>
    /// Lies 3.3 units left of the button, and is used with groundTop so that the call point is on
    /// the floor.
    /// </summary>
    public const float CALL_X = 16.2f;

    private const int WALL_ORDER = -95;

    public static void Build(float groundTop, float tableTop)
    {
        // Goes before the caller is set up, so the ID it is given already has a record.
        RegisterButler();
        var callPoint = new SceneObject("Butler Call Point");
        callPoint.Transform.Position = new Vector3(CALL_X, groundTop, 0f);
        var caller = callPoint.AddComponent<LevelCharacterCaller>();
        caller.Config = new LevelCharacterCallerConfig { id = BUTLER_ID };
        // The caller's own object doubles as the call point, so moving that object moves the place
        // as well.
        caller.CallPoint = callPoint.Transform;
        Bell(new Vector2(BELL_X, tableTop), caller);
        Button(new Vector2(BUTTON_X, BUTTON_Y), caller);
    }

    // The butler is a made person of the game's own, with a record before anyone calls.
    private static void RegisterButler()
    {
        // Saves only when nothing can be loaded for the ID, so building the room again leaves an
        // existing record as it is.
        if (!AvatarSpineDataManager.TryLoadAvatarSpineData(BUTLER_ID, out _))
        {
            // The skin list is empty, so the record sets the butler's size, spine type and phone
            // setting but names no skins.
            AvatarSpineDataManager.SaveCharacter(BUTLER_ID, new List<SkinData>(), AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character);
        }
    }

    private static void Bell(Vector2 position, LevelCharacterCaller caller)
    {
        var bell = new SceneObject(BELL);
        bell.Transform.Position = new Vector3(position, 0f);
        var view = bell.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("girlsroom/service-bell", 44, 36, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 3f), new Vector2(44f, 6f), ContentArt.Cocoa, 2f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 14f), new Vector2(36f, 28f), ContentArt.Lemon), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 30f), 4f, ContentArt.Lemon.Darken(0.15f))),
            VectorShape.Capsule(new Vector2(c.X - 9f, bottom - 18f), new Vector2(c.X - 5f, bottom - 24f), 2f, Color.White.WithAlpha(0.7f)) with { OutlineWidth = 0f },
        ]);
        bell.AddComponent<LitSpriteRenderer>().ReceiveDynamicLight = true;
        // Shifted up by half its 0.4 height, because the bell's origin is at its foot, on the
        // table top.
        bell.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.4f, offset = new Vector2(0f, 0.2f) };
        var handler = bell.AddComponent<LevelCharacterSummoningBellItemHandler>();
        // The same caller that the button receives, so bell and button act on one shared object
        // and not on two separate butlers.
        handler._characterCaller = caller;
        handler._soundName = HeldPropSounds.SERVICE_BELL;
    }

    private static void Button(Vector2 position, LevelCharacterCaller caller)
    {
        var button = new SceneObject(BUTTON);
        button.Transform.Position = new Vector3(position, 0f);
        // Kept in a variable because it serves twice, as the picture shown at the start and as the
        // one the handler has for the unlit state.
        var off = ButtonSprite("girlsroom/butler-button", ContentArt.Slate.Lighten(0.3f));
        var view = button.AddComponent<SpriteView>();
        view.Sprite = off;
        // Sets the button's place in the drawing order with a low number of its own; the bell's
        // view keeps its default.
        view.SortingOrder = WALL_ORDER;
        button.AddComponent<LitSpriteRenderer>();
        // No offset here, unlike the bell: this sprite is drawn round its centre, so the box is
        // centred on the object too.
        button.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.6f };
        var handler = button.AddComponent<LevelButlerCaller>();
        // The handler gets the view and both pictures, which is what it needs to change the
        // button's look.
        handler._spriteRenderer = view;
        handler._offSprite = off;
        // Differs from the unlit picture only in the colour of the round light. The separate key
        // keeps the two sprites from sharing one name.
        handler._onSprite = ButtonSprite("girlsroom/butler-button-lit", ContentArt.Lemon);
        handler._characterCaller = caller;
        handler._soundName = HeldPropSounds.BUTLER_BUTTON;
    }

    // A round push button on a wall plate with a little bow tie on it.
    private static Sprite? ButtonSprite(string key, Color light) => ContentArt.Sprite(key, 60, 60, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(56f, 56f), ContentArt.Cream, 10f), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c, 18f, light)),
        VectorShape.Polygon([c + new Vector2(-9f, -5f), c + new Vector2(0f, 0f), c + new Vector2(-9f, 5f)], ContentArt.Ink, 1f) with { OutlineWidth = 0f },
        VectorShape.Polygon([c + new Vector2(9f, -5f), c + new Vector2(0f, 0f), c + new Vector2(9f, 5f)], ContentArt.Ink, 1f) with { OutlineWidth = 0f },
    ], margin: 2);
}
