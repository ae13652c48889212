/*
 * Builds a radio that plays one song through a sound hub, and two wall speakers tied to that hub
 * by a shared link id. The radio's toggle holds the hub, the song's name and the pictures for on
 * and off. The speakers hold no reference to the radio: LINK_ID on both sides is what joins them.
 * Each speaker also owns a note emitter that is built silent, ready for its speaker component to
 * use. Build needs the height of the desk top, so the desk must be built first.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Lumora.Content.Sound;
using Trov;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The girls' room's radio on the desk and its two speakers on the wall: a tap on the radio (or on a speaker) plays a
/// song, heard from the speakers, whose notes rise while it plays; at the song's end the radio switches itself off.
/// </summary>
public static class GirlsRoomRadio
{
    public const string RADIO_GUID = "a4e71c09-3d5b-4f82-9e16-b07c2d8f5a31";
    /// <summary>
    /// Must be the same on the hub and on the speakers; a speaker with another id would have
    /// nothing here to join it to the radio.
    /// </summary>
    public const string LINK_ID = "girls_room_radio";
    public const string SONG = "Radio_Song";
    /// <summary>
    /// Within the desk's top, which spans 5.75 to 8.25 around the room's DESK_X of 7. This value
    /// does not follow DESK_X, so moving the desk means moving the radio as well.
    /// </summary>
    public const float RADIO_X = 6.2f;
    /// <summary>
    /// Clear of the windows at -3.6 and 3.6: their 2.1 wide frames end at 4.65 from the middle,
    /// while the right speaker starts at 4.85.
    /// </summary>
    public static readonly float[] SpeakerXs = [-6.4f, 5.2f];
    public const float SPEAKER_Y = 2.9f;

    private const int NOTES_ORDER = 30;

    /// <summary>Builds the radio on a desk top at <paramref name="deskTop"/> and the speakers into the room being built.</summary>
    public static void Build(float deskTop)
    {
        var radio = new SceneObject("Radio");
        radio.Transform.Position = new Vector3(RADIO_X, deskTop, 0f);
        var view = radio.AddComponent<SpriteView>();
        view.Sprite = RadioSprite(isOn: false);
        radio.AddComponent<LitSpriteRenderer>().ReceiveDynamicLight = true;
        // The radio's origin is at its foot, so the box is raised by half its height to run from
        // the desk top up to 0.6.
        radio.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.6f, offset = new Vector2(0f, 0.3f) };
        radio.AddComponent<PDSceneObject>().SetSceneGuid(RADIO_GUID);
        var hub = radio.AddComponent<GameSoundHub>();
        hub.LinkId = LINK_ID;
        hub.ConsiderSelfForVolumeFactor = true;
        var toggle = radio.AddComponent<LevelToggleableAudio>();
        toggle._spriteRenderer = view;
        // Reuses the picture already shown, so the radio looks switched off from the start.
        toggle._offSprite = view.Sprite;
        toggle._onSprite = RadioSprite(isOn: true);
        toggle._soundPlayer = hub;
        toggle._soundName = SONG;
        toggle._onSoundName = GameSounds.LIGHT_SWITCH;
        toggle._offSoundName = GameSounds.LIGHT_SWITCH;
        toggle._notLitWhileOn = true;

        foreach (var x in SpeakerXs)
        {
            Speaker(x);
        }
    }

    /// <summary>
    /// Unlike the radio, a speaker has its origin at its centre. Its 0.7 by 1 box therefore needs
    /// no offset to match the 70 by 100 pixel picture.
    /// </summary>
    private static void Speaker(float x)
    {
        var speaker = new SceneObject("Speaker");
        speaker.Transform.Position = new Vector3(x, SPEAKER_Y, 0f);
        var view = speaker.AddComponent<SpriteView>();
        view.Sprite = SpeakerSprite(isOn: false);
        view.SortingOrder = -60;
        speaker.AddComponent<LitSpriteRenderer>();
        speaker.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 1f };
        var notes = new SceneObject("Speaker Notes", speaker.Transform);
        notes.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        var hubSpeaker = speaker.AddComponent<LevelSoundHubSpeaker>();
        hubSpeaker.LinkId = LINK_ID;
        hubSpeaker._spriteRenderer = view;
        hubSpeaker._offSprite = view.Sprite;
        hubSpeaker._onSprite = SpeakerSprite(isOn: true);
        hubSpeaker._particleSystem = Notes(notes);
    }

    /// <summary>
    /// Makes notes that drift up and fade. At 3 notes a second living 1.4 seconds each, about four
    /// are in the air at a time.
    /// </summary>
    internal static ParticleEmitter Notes(SceneObject obj)
    {
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Sprite = ContentArt.Sprite("girlsroom/note", 30, 40, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-4f, 10f), new Vector2(10f, 8f), ContentArt.Berry)),
            VectorShape.Capsule(c + new Vector2(5f, 10f), c + new Vector2(5f, -16f), 2f, ContentArt.Berry.Darken(0.45f)) with { OutlineWidth = 0f },
        ], margin: 2);
        emitter.SortingOrder = NOTES_ORDER;
        emitter.Main.Looping = true;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = 1.4f;
        emitter.Main.StartSpeed = new MinMaxValue(0.1f, 0.25f);
        emitter.Main.StartSize = new MinMaxValue(0.2f, 0.3f);
        // Negative gravity pulls the notes upwards.
        emitter.Main.GravityMultiplier = -0.06f;
        emitter.Emission.RateOverTime = 3f;
        // Together with PlayOnCreate being off, this keeps the emitter quiet until something else
        // starts it.
        emitter.Emission.Enabled = false;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
        return emitter;
    }

    /// <summary>
    /// The two states have separate sprite keys, since their display and small lamp differ in
    /// colour. The aerial is drawn first so that the body covers its foot.
    /// </summary>
    private static Sprite? RadioSprite(bool isOn) => PlaceFurniture.StandingSprite(isOn ? "girlsroom/radio-on" : "girlsroom/radio-off", 84, 64, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 20f, bottom - 50f), new Vector2(c.X + 34f, bottom - 64f), 2f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(82f, 50f), ContentArt.Teal), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 18f, bottom - 25f), 14f, ContentArt.Cream)),
        VectorShape.Circle(new Vector2(c.X - 18f, bottom - 25f), 6f, ContentArt.Ink) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 18f, bottom - 32f), new Vector2(28f, 14f), isOn ? ContentArt.Lemon : ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 18f, bottom - 13f), 4f, isOn ? ContentArt.Leaf : ContentArt.Slate.Lighten(0.3f))),
    ]);

    /// <summary>
    /// When on, the big cone grows from radius 21 to 24 and its middle lights up; 4 pixels still
    /// remain between it and the small cone above.
    /// </summary>
    private static Sprite? SpeakerSprite(bool isOn) => ContentArt.Sprite(isOn ? "girlsroom/speaker-on" : "girlsroom/speaker-off", 70, 100, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(66f, 96f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -24f), 12f, ContentArt.Ink.Lighten(0.2f))),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, 16f), isOn ? 24f : 21f, ContentArt.Ink.Lighten(0.2f))),
        VectorShape.Circle(c + new Vector2(0f, 16f), 8f, isOn ? ContentArt.Lemon : ContentArt.Slate.Lighten(0.3f)) with { OutlineWidth = 0f },
    ]);
}
