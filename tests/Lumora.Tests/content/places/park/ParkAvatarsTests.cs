using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Lumora.Tests.content;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.content.places.park;

/// <summary>The park's dressed person, cat and dog.</summary>
public sealed class ParkAvatarsTests
{
    [Fact]
    public void The_person_stands_dressed_and_plays_its_animation_with_no_grown_ups_buttons_on_screen()
    {
        using var t = InThePark(10);

        var person = TestKit.Person(ParkAvatars.PERSON_NAME);
        var skins = person.GetComponent<CharacterSpineSkinsManager>()!;
        Assert.Equal(12, skins.GetSkinNameByCategoryType().Count);
        Assert.True(skins.TryGetSkinColor((int)CharacterCategoryType.Hair_Front, out var hair) && hair.A != Color.White);
        foreach (var name in new[] { "ShirtColour", "OnePiece", "Animate" })
        {
            Assert.Null(Objects.Find(name));
        }

        Assert.Contains(person.GetComponent<LevelCATalkingCharacterHandler>()!, person.CAHandlers);
        TestKit.PlayFirstAnimationOf(t, person, typeof(LevelCACharacterHandler));
        Assert.Equal(CAPlayType.PlayingNormalAnimation, person.CurrentCAPlayType);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The first person a child meets, in the park's opening view from the map: pressed where he is drawn and carried,
    /// he goes where he is let go; tapped, the speech button shows and a phrase of its panel is said over him.
    /// </summary>
    [Fact]
    public void The_entrance_person_is_carried_by_the_finger_and_says_a_phrase_when_tapped()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(ParkScene.NAME);
        var person = TestKit.Person(ParkAvatars.PERSON_NAME);
        var drawn = PointerGestures.ToScreen(TestKit.DrawnNear(person, person.Position2D + new Vector2(0f, 1f)));
        Assert.InRange(drawn.X, 0f, 1280f);
        Assert.InRange(drawn.Y, 0f, 720f);

        var start = person.Position2D;
        t.Drag(drawn, drawn + new Vector2(120f, 0f), settleFrames: 60);
        Assert.True(person.Position2D.X - start.X > 1f, $"carried from {start} to {person.Position2D}");

        var tap = PointerGestures.ToScreen(TestKit.DrawnNear(person, person.Position2D + new Vector2(0f, 1f)));
        t.Click(tap);
        game.Seconds(1f);
        var button = Objects.FindFirst<AvatarSpeechUIToggleMenuButton>(includeInactive: true)!.SceneObject;
        Assert.True(button.ActiveInHierarchy, "the speech button shows for him");
        t.Click(StartupDriver.CenterOf(button));
        var first = Objects.FindAll<AvatarSpeechUITextItem>().First(r => r.SceneObject.ActiveInHierarchy);
        t.Click(StartupDriver.CenterOf(first.SceneObject));
        t.Frames(2);
        var bubble = person.GetComponent<AvatarSpeechAvatarHandler>()!.TextBubble!;
        Assert.True(bubble.SceneObject.ActiveInHierarchy);
        Assert.Equal(first.Config!.GetTextForCurrentLangauge(), bubble.ShownText);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_person_draws_in_front_of_the_trees()
    {
        using var t = InThePark(2);

        var trees = Objects.FindAll<SpriteView>().Where(v => v.SceneObject.Name == "Tree").ToList();
        var avatars = Objects.FindAll<RigMeshView>().Where(v => v.SceneObject.GetComponent<AvatarSpineSkinsManagerBase>() is not null).ToList();
        Assert.Equal(3, trees.Count);
        // The dressed person, the two by the snowballs, the toddler at play, the toddler by the water cannons, the
        // baby in the swing, the sky show's watcher, the farm corner's horse, its rider and Ivy by its comb, the gardener
        // and the twin toddler past it, the swimmer in the tank, and the wedding's couple and three guests at the far end.
        Assert.Equal(13 + ParkWeddingAndSeesaw.People.Length, avatars.Count);
        // The swing's baby hangs in the swing's own layer, behind the people and far from any tree.
        foreach (var avatar in avatars.Where(v => v.SceneObject.Name != ParkPlayPlaces.BABY_NAME))
        {
            foreach (var tree in trees)
            {
                Assert.True(SortKey.Of(avatar).CompareTo(SortKey.Of(tree)) > 0, $"{avatar.SceneObject.Name} draws behind a tree");
            }
        }
    }

    private static TestEngine InThePark(int frames)
    {
        var t = TestEngine.Create();
        ParkScene.Register(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(ParkScene.NAME);
        t.Frames(frames);
        return t;
    }
}
