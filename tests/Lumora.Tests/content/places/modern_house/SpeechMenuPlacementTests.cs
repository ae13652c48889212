using System.Numerics;
using Engine;
using Engine.Ui;
using Lumora.Content.Home;
using Lumora.Content.Places.Daycare;
using Lumora.Content.Places.Mall;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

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

    /// <summary>
    /// Entered from home by the map, a person tapped gets the speech button; its panel's first phrase, tapped, is said
    /// over her head. A toddler is no speaker: tapped, she brings no speech button.
    /// </summary>
    [Theory]
    [InlineData("park", false)]
    [InlineData("mall", false)]
    [InlineData("daycare", false)]
    [InlineData("daycare", true)]
    public void A_person_tapped_in_a_place_says_a_phrase_from_the_speech_panel_and_a_toddler_brings_no_panel(string place, bool toddler)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(place switch { "park" => ParkScene.NAME, "mall" => MallScene.NAME, _ => DaycareScene.NAME });
        var speakers = toddler
            ? Objects.FindAll<LevelToddler>().Select(b => (Item: (LevelItem)b, b.SceneObject))
            : Objects.FindAll<LevelCharacter>().Select(c => (Item: (LevelItem)c, c.SceneObject));
        var speaker = speakers.Where(s => s.SceneObject.ActiveInHierarchy).Select(s => s.Item).OrderBy(s => s.Position2D.X).First();

        // The view goes to her as a child's swipe would take it, and the tap lands where she is drawn.
        Trov.GameCamera.Current!.FocusOnXPosition(speaker.Position2D.X);
        t.Frames(2);
        var drawn = Engine.Rendering.Camera.Main!.WorldToScreenPoint(new Vector3(speaker.Position2D + new Vector2(0f, toddler ? 0.5f : 1f), 0f));
        Assert.InRange(drawn.X, 0f, 1280f);
        t.Click(new Vector2(drawn.X, drawn.Y));
        game.Seconds(1f);

        var button = Objects.FindFirst<AvatarSpeechUIToggleMenuButton>(includeInactive: true)!.SceneObject;
        Assert.Equal(!toddler, button.ActiveInHierarchy);
        if (!toddler)
        {
            t.Click(StartupDriver.CenterOf(button));
            var menu = Objects.FindFirst<AvatarSpeechUIMenu>()!;
            Assert.True(menu.IsOpen, "the panel opens");
            var first = Objects.FindAll<AvatarSpeechUITextItem>().First(r => r.SceneObject.ActiveInHierarchy);
            t.Click(StartupDriver.CenterOf(first.SceneObject));
            t.Frames(2);
            var bubble = speaker.GetComponent<AvatarSpeechAvatarHandler>()!.TextBubble!;
            Assert.True(bubble.SceneObject.ActiveInHierarchy);
            Assert.Equal(first.Config!.GetTextForCurrentLangauge(), bubble.ShownText);
        }

        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The panel's language bar, tapped, lists the phrase table's languages; a tap on one makes the shown phrases, the
    /// bar's flag and what the person says that language, and the choice is kept for the next start.
    /// </summary>
    [Fact]
    public void The_speech_panels_language_bar_switches_the_phrases_to_the_chosen_language()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.EnterFromMap(ParkScene.NAME);
        var speaker = Objects.FindAll<LevelCharacter>().Where(c => c.SceneObject.ActiveInHierarchy).OrderBy(c => c.Position2D.X).First();
        Trov.GameCamera.Current!.FocusOnXPosition(speaker.Position2D.X);
        t.Frames(2);
        var drawn = Engine.Rendering.Camera.Main!.WorldToScreenPoint(new Vector3(speaker.Position2D + new Vector2(0f, 1f), 0f));
        t.Click(new Vector2(drawn.X, drawn.Y));
        game.Seconds(1f);
        t.Click(StartupDriver.CenterOf(Objects.FindFirst<AvatarSpeechUIToggleMenuButton>()!.SceneObject));

        var bar = Objects.FindFirst<Trov.GameLanguageCodeDropdown>()!;
        var dropdown = bar.Dropdown!;
        Assert.Equal("en", bar.OptionsValues[dropdown.Value]);
        t.Click(StartupDriver.CenterOf(bar.SceneObject));
        Assert.True(dropdown.IsShown, "the list of languages opens");
        var german = bar.OptionsValues.ToList().IndexOf("de");
        t.Click(StartupDriver.CenterOf(dropdown.ShownItems[german].SceneObject));
        t.Frames(2);

        Assert.Equal("de", Trov.ZankGameSettings.LanguageCode);
        var flag = bar.SceneObject.GetComponentInChildren<Trov.GameLanguageMenuButton>()!.Image!.Sprite;
        Assert.Equal("flags/flag_de", flag?.Name);
        var first = Objects.FindAll<AvatarSpeechUITextItem>().First(r => r.SceneObject.ActiveInHierarchy);
        var phrase = first.Config!.texts["de"];
        Assert.Equal(phrase, first._textComponent!.Text);
        t.Click(StartupDriver.CenterOf(first.SceneObject));
        t.Frames(2);
        Assert.Equal(phrase, speaker.GetComponent<AvatarSpeechAvatarHandler>()!.TextBubble!.ShownText);
        Assert.Empty(game.Errors);

        t.Engine.Lifecycle.Quit();
        var relaunched = StartupDriver.Launch(game);
        using var relaunchedEngine = relaunched.T;
        Assert.True(relaunched.RunUntil(() => relaunched.ActiveScene == HomeScene.NAME, 15f));
        Assert.Equal("de", Trov.ZankGameSettings.LanguageCode);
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
