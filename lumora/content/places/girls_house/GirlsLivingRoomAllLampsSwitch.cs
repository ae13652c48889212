/*
 * Builds one wall control that drives the room's fixed lights together. A toggleable object holds
 * two looks, down and up, and an events handler turns the index of the shown look into a call to
 * SwitchAll, which sets the lights and then the ceiling lamp's own switch. That switch is looked
 * up by name during the build, so GirlsLivingRoomButtons.Build has to run first; otherwise the
 * lights still change but the lamp switch stays as it was.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Lumora.Content.Sound;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// A double switch above the lamp switch, its rockers drawn with little suns: up, every fixed lamp of the room lights;
/// down, they all go out. Lamps that can be carried keep their own state. The switch keeps its position.
/// </summary>
public static class GirlsLivingRoomAllLampsSwitch
{
    public const string SWITCH_GUID = "6f7df80d-482b-4cff-ac76-f08c1afbf31d";
    public const float SWITCH_X = GirlsLivingRoomButtons.SWITCH_X;
    /// <summary>
    /// One unit above the lamp switch, at 0.7. This plate's touch box is 0.75 high and ends at
    /// 0.325, while the lower one, 0.7 high, reaches up to 0.05, so the two don't overlap.
    /// </summary>
    public const float SWITCH_Y = GirlsLivingRoomButtons.SWITCH_Y + 1f;

    private const int WALL_ORDER = -6;

    public static void Build()
    {
        using var build = Objects.BeginBuild();
        var plate = new SceneObject("All Lamps Switch");
        plate.Transform.Position = new Vector3(SWITCH_X, SWITCH_Y, 0f);
        plate.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 0.75f };
        plate.AddComponent<PDSceneObject>().SetSceneGuid(SWITCH_GUID);
        plate.AddComponent<LevelControlAllNonLevelItemLights>();

        var toggle = plate.AddComponent<LevelToggleableGameObject>();
        toggle._onClickSoundName = GameSounds.LIGHT_SWITCH;
        // The place in this array is the index the events below react to: 0 is down, 1 is up.
        // Swapping the looks alone would show the rockers up as the lamps go out.
        toggle._gameObjects = [Look(plate, isUp: false), Look(plate, isUp: true)];

        var events = plate.AddComponent<LevelToggleableGameObjectEventsHandler>();
        events._toggleableGameObject = toggle;
        // The ceiling lamp's own switch follows, so that it sets the lamp as this one left it when the room opens again.
        var lampSwitch = Objects.Find("Lamp Switch")?.GetComponent<Game.Level.LevelButton>();
        events._indexEvents =
        [
            IndexEvent(0, () => SwitchAll(false, lampSwitch)),
            IndexEvent(1, () => SwitchAll(true, lampSwitch)),
        ];
    }

    private static void SwitchAll(bool isOn, Game.Level.LevelButton? lampSwitch)
    {
        if (isOn)
        {
            LevelControlAllNonLevelItemLights.SyncAllLightsOn();
        }
        else
        {
            LevelControlAllNonLevelItemLights.SyncAllLightsOff();
        }

        // The switch was captured during the build and may be null or gone by the time of a tap,
        // so it is checked on each call.
        if (lampSwitch.IsAlive())
        {
            lampSwitch!.SetPressedState(isOn);
        }
    }

    private static LevelToggleableGameObjectEventsHandler.IndexEvent IndexEvent(int index, Action reaction)
    {
        var entry = new LevelToggleableGameObjectEventsHandler.IndexEvent { Index = index };
        entry.OnIndexChanged.AddListener(reaction);
        return entry;
    }

    private static SceneObject Look(SceneObject plate, bool isUp)
    {
        var look = new SceneObject(isUp ? "All Lamps Switch Up" : "All Lamps Switch Down", plate.Transform);
        var view = look.AddComponent<SpriteView>();
        view.Sprite = SwitchSprite(isUp);
        view.SortingOrder = WALL_ORDER;
        // The down look starts visible and the up look hidden, in step with index 0.
        look.SetActive(!isUp);
        return look;
    }

    private static Sprite? SwitchSprite(bool isUp) => ContentArt.Sprite(isUp ? "livingroom/all-lamps-up" : "livingroom/all-lamps-down", 70, 74, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(66f, 70f), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
        .. Rocker(c + new Vector2(-14f, 0f), isUp),
        .. Rocker(c + new Vector2(14f, 0f), isUp),
    ]);

    private static IEnumerable<VectorShape> Rocker(Vector2 middle, bool isUp)
    {
        // Image y grows downwards, so -10 moves the knob up. Being 20 high, it then spans -20 to 0
        // inside the track's -22 to 22.
        var knob = middle + new Vector2(0f, isUp ? -10f : 10f);
        yield return VectorShape.RoundedRectangle(middle, new Vector2(18f, 44f), ContentArt.Slate.Lighten(0.4f), 6f) with { OutlineWidth = 0f };
        yield return ContentArt.Styled(VectorShape.RoundedRectangle(knob, new Vector2(16f, 20f), isUp ? ContentArt.Lemon : ContentArt.Slate));
        yield return VectorShape.Circle(knob, 4f, isUp ? ContentArt.Coral : ContentArt.Cream) with { OutlineWidth = 0f };
    }
}
