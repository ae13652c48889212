using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Scenes;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;

namespace Lumora.Content.Places.MusicStudio;

/// <summary>
/// The music studio, entered by the studio's first door on the map: three people, a DJ console with its records and
/// light show over a dance floor, the DJ's place, pads with their speaker, pedal and lamps, a television with its
/// speaker, an amplifier, a keyboard, a dance carpet, sticklights and a wall of pictures that only a sticklight shows;
/// past the keyboard, the practice room.
/// </summary>
public static class MusicStudioScene
{
    public static readonly string NAME = LevelType.MusicStudio_L122.GetSceneName();

    public const float HALF_WIDTH = 19.5f;
    public const float RIGHT_END = MusicStudioPracticeRoom.START + MusicStudioPracticeRoom.WIDTH;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "b12c7e40-8d3f-4a19-9e62-5c0f1a7d3b84";
    public const string HINT = "Tap a record out of its cover, then put it on!";
    public const string HINT_KEY = "level_music_studio_hint";
    public const float START_X = -2f;
    private static readonly float[] s_windowXs = [-6.2f, 10.6f];

    public static readonly (string Name, string Guid, int Id, float X, Color Hair, Color Shirt)[] People =
    [
        ("Nia", "3e8a1c57-9b2d-4f60-8a13-7c5e2d9f1b46", 251_812, -7.2f, ContentArt.Ink, ContentArt.Berry),
        ("Theo", "8b1f4d26-0c7e-4a93-b52d-1e6a9c3f7d58", 250_602, -5.4f, ContentArt.Cocoa, ContentArt.Leaf),
        ("Ivy", "c5d92e13-6a4b-4e87-9f21-4b7c0e8a2d69", 250_603, 6.6f, ContentArt.Lemon, ContentArt.Sky),
    ];

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        MusicStudioConsole.RegisterTemplates();
        MusicStudioPracticeRoom.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.Build((RIGHT_END + HALF_WIDTH) / 2f, (RIGHT_END - HALF_WIDTH) / 2f, CAMERA_GUID, indoors: true, s_windowXs);

        // The first visit opens on the console, the people beside it.
        if (Objects.Find("Main Camera") is { } camera)
        {
            camera.Transform.LocalPosition = new Vector3(START_X, 0f, camera.Transform.LocalPosition.Z);
        }
        PlaceFurniture.AddLevel(GROUND_TOP);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        using (Objects.BeginBuild())
        {
            var emotes = new SceneObject("Studio Emotes").AddComponent<LevelAddCAOnAllCharactersHandler>()!;
            emotes._caScriptToAdd = LevelAddCAOnAllCharactersHandler.CAScriptsEnum.LevelCAMusicStudioCharacterHandler;
            emotes._acceptAllAvatars = true;
            foreach (var (name, guid, id, x, hair, shirt) in People)
            {
                if (PlacePeople.Person(name, guid, id, new Vector2(x, GROUND_TOP))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
                {
                    look.Hair = hair;
                    look.Shirt = shirt;
                }
            }

            MusicStudioConsole.Build(GROUND_TOP);
            MusicStudioProps.Build(GROUND_TOP);
            MusicStudioPracticeRoom.Build(GROUND_TOP);
            MusicStudioLightRing.Build();
        }

        MusicStudioFurnishing.Build(-HALF_WIDTH, RIGHT_END, GROUND_TOP);
        MusicStudioFurniture.Build(-HALF_WIDTH, RIGHT_END, GROUND_TOP, [.. s_windowXs, .. MusicStudioFurnishing.HungXs]);

        World.LocationWeather.AddIndoor(RIGHT_END, s_windowXs);
    }
}
