/*
 * Builds the walk-through gate with its hidden alarm lamps and its sensor, then a traveller to
 * carry through it. The detector component on the gate ties the parts together: it holds the
 * sensor that notices a person, the alarm object to show and the sound to play. Sensor and alarm
 * are made before the detector because it is given references to both.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov.Level;

namespace Lumora.Content.Places.Airport;

/// <summary>
/// Past the desks, the walk-through gate to the gates and a traveller before it: the gate's lamp turns red and it bleeps
/// when a person is carried through.
/// </summary>
public static class AirportMetalDetector
{
    public const float GATE_X = -2.4f;
    public const string SENSOR_GUID = "6f2c9e14-3a7b-4d85-b0e6-9c1d4f7a2b58";
    public const string TRAVELLER = "Rosa";
    public const string TRAVELLER_GUID = "a3e7c1f9-5d2b-4e86-9a04-7b1f3d8c6e25";
    public const int TRAVELLER_ID = 250_651;
    public const float TRAVELLER_X = -4.4f;

    public static void Build(float groundTop)
    {
        // The build scope lasts until the method returns, so the detector's fields are all filled
        // before it closes.
        using var build = Objects.BeginBuild();
        var gate = PlaceFurniture.Furniture("Metal Detector", new Vector2(GATE_X, groundTop), PlaceFurniture.StandingSprite("airport/metal-detector", 200, 300, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 80f, bottom - 140f), new Vector2(30f, 280f), ContentArt.Slate.Lighten(0.35f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 80f, bottom - 140f), new Vector2(30f, 280f), ContentArt.Slate.Lighten(0.35f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 280f), new Vector2(200f, 30f), ContentArt.Slate.Lighten(0.2f), 10f), ContentArt.LARGE_OUTLINE),
        ]));
        // Relies on Furniture having put a sorting group on the gate; without one this line
        // throws.
        gate.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = -6;
        var alarm = new SceneObject("Metal Detector Alarm", gate.Transform);
        alarm.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
        var view = alarm.AddComponent<SpriteView>()!;
        // A lamp on each post, where the person walking through never covers them.
        view.Sprite = ContentArt.Sprite("airport/metal-detector-alarm", 200, 40, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c - new Vector2(80f, 0f), 14f, ContentArt.Berry)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(80f, 0f), 14f, ContentArt.Berry)),
        ]);
        view.SortingOrder = 3;
        // Starts hidden, so the lamps stay dark until the detector, which lists this object below,
        // shows it.
        alarm.SetActive(false);
        // Centred 1.3 above the floor and 2.6 high, the area reaches from the floor to 2.6. Its
        // width of 1.3 keeps it to the opening between the posts.
        var sensor = PlaceFurniture.Area<LevelDragActionArea>("Metal Detector Sensor", gate, SENSOR_GUID, new Vector2(0f, 1.3f), new Vector2(1.3f, 2.6f));
        var detector = gate.AddComponent<LevelMetalDetector>()!;
        detector._dragActionArea = sensor;
        detector._onEnterGameObjects = [alarm];
        detector._soundName = MachineSounds.BEEP;

        // A traveller waiting before the gate, to be carried through it.
        if (PlacePeople.Person(TRAVELLER, TRAVELLER_GUID, TRAVELLER_ID, new Vector2(TRAVELLER_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            // Reached only if the person was made and took the look component; otherwise the gate
            // is still complete, just without this clothing.
            look.Hair = ContentArt.Cocoa;
            look.Shirt = ContentArt.Teal;
        }
    }
}
