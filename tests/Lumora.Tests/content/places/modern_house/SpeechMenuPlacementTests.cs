using System.Numerics;
using Engine;
using Engine.Ui;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Lumora.Tests.content.places.modern_house;

public sealed class SpeechMenuPlacementTests
{
    /// <summary>
    /// A person tapped in the room brings up the animation menu and the speech button: on a wide screen the button waits
    /// beside the menu at the bottom, on a tall one it goes above it, so it never covers a picture of the menu.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(720, 1280, true)]
    public void The_speech_button_never_covers_the_animation_menus_pictures(int width, int height, bool above)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        using var t = game.T;
        game.EnterFromMap(ModernHouseScene.NAME);
        var person = Objects.FindAll<LevelCharacter>().Where(c => c.SceneObject.ActiveInHierarchy)
            .OrderBy(c => MathF.Abs(PointerGestures.ToScreen(c.Position2D).X - width / 2f)).First();
        t.Click(PointerGestures.ToScreen(person.Position2D + new Vector2(0f, 1f)));
        game.Seconds(1f);

        var button = Objects.FindFirst<AvatarSpeechUIToggleMenuButton>()!.SceneObject;
        Assert.True(button.ActiveInHierarchy, "the speech button shows for the tapped person");
        var speech = ScreenBox(button);
        var thumbs = Objects.FindAll<LevelContextualAnimationItem>().Where(i => i.SceneObject.ActiveInHierarchy).Select(i => ScreenBox(i.SceneObject)).ToList();
        Assert.NotEmpty(thumbs);
        Assert.All(thumbs, thumb => Assert.False(Overlap(thumb, speech), $"picture {thumb} under the button {speech}"));
        var menuTop = thumbs.Max(b => b.Max.Y);
        Assert.Equal(above, speech.Min.Y > menuTop);
        Assert.Empty(game.Errors);
    }

    private static (Vector2 Min, Vector2 Max) ScreenBox(SceneObject obj)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        obj.GetComponent<UiRect>()!.GetWorldCorners(corners);
        var a = new Vector2(corners[0].X, corners[0].Y);
        var b = new Vector2(corners[2].X, corners[2].Y);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
