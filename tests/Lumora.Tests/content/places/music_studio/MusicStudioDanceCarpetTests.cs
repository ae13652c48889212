using System.Numerics;
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.MusicStudio;
using Trov;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.music_studio;

/// <summary>The studio's dance carpet: a person let go over it stands on it and dances, and the carpet lights up.</summary>
public sealed class MusicStudioDanceCarpetTests
{
    [Fact]
    public void A_person_let_go_over_the_carpet_dances_on_it_a_tap_steps_the_dance_and_lifting_it_off_puts_the_lights_out()
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(MusicStudioScene.NAME);
        t.Frames(2);
        GameCamera.Current!.FocusOnXPosition(MusicStudioProps.CARPET_X - 2f);
        t.Frames(30);
        var ivy = Person("Ivy");
        var carpet = Objects.FindFirst<LevelDanceCarpet>()!;
        var dances = Objects.FindFirst<LevelCADanceCarpetDropAreaHandler>()!;
        var area = carpet._danceCarpetArea!;

        // Let go with the feet a little over the carpet, as a child aims at it, it falls onto the carpet, not the floor.
        DragAndRelease(t, ivy, () => new Vector2(MusicStudioProps.CARPET_X, area.Position.Y + 0.4f), grabHeight: 1f);
        Assert.True(RunUntil(t, () => ivy.CAHandlers.Contains(dances), 120), $"at {ivy.Position2D} on {ivy.CurrentDropArea?.SceneObject.Name}");
        Assert.Same(area, ivy.Transform.Parent);
        Assert.True(carpet.IsGameOn);
        Assert.Equal(MusicStudioProps.DANCES[0], ivy.Animator!.GetCurrentAnimationName(0));

        t.Click(PointerGestures.ToScreen(ivy.Position2D + new Vector2(0f, 1.2f)), 10);
        Assert.Equal(MusicStudioProps.DANCES[1], ivy.Animator!.GetCurrentAnimationName(0));

        DragAndRelease(t, ivy, () => new Vector2(MusicStudioProps.CARPET_X - 3f, MusicStudioScene.GROUND_TOP + 0.3f), grabHeight: 1f);
        Assert.NotSame(area, ivy.Transform.Parent);
        Assert.False(carpet.IsGameOn);
        Assert.Empty(t.Errors);
    }
}
