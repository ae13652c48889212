using System.Numerics;
using Engine;
using KelmCore;
using Lumora.Content.Sound;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.scene_objects;

/// <summary>The headless level of the level tests with the game's sounds, for fixtures built into it; taps go through the pointer module.</summary>
internal static class FixtureRoom
{
    /// <summary>A level whose scene also builds <paramref name="build"/>, with the game's sounds playing by name.</summary>
    public static LevelTestScene Create(Action build, (string Name, Vector2 Position)[]? items = null) => new(items, () =>
    {
        if (SoundManager.Instance is null)
        {
            GameSounds.Register();
            var paths = new AudioClipPaths();
            GameSounds.AddClipPaths(paths);
            var sound = new SceneObject("SoundManager");
            using (Objects.BeginBuild())
            {
                new SceneObject("SettingsManager").AddComponent<SettingsManager>()!.SetSettings(new GameSettings(), new GameExtraSettings { audiolClipPaths = paths });
                sound.AddComponent<SoundManager>();
            }
        }

        build();
    });

    /// <summary>The sound started last on the sound manager's first channel while it still sounds, or empty.</summary>
    public static string Playing() =>
        SoundManager.Instance is { } sounds && sounds.AudioSources.TryGetValue(SoundManager.DEFAULT_CHANNEL, out var source) ? source.LastOneShotClip?.Name ?? string.Empty : string.Empty;

    /// <summary>A tap at a world point: press, two frames, lift.</summary>
    public static void Tap(this LevelTestScene scene, Vector2 world) => scene.Test.Click(scene.Screen(world));

    /// <summary>A scene object at <paramref name="position"/> with a box hit shape.</summary>
    public static SceneObject Shaped(string name, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent?.Transform);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y };
        return obj;
    }
}
