using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;

namespace Lumora.Tests.content.places.park;

/// <summary>The park's dressed person, cat and dog.</summary>
public sealed class ParkAvatarsTests
{
    [Fact]
    public void The_person_stands_dressed_and_plays_its_animation_with_no_grown_ups_buttons_on_screen()
    {
        using var t = InThePark(10);

        var person = Objects.FindAll<CharacterSpineSkinsManager>().Single(p => p.SceneObject.GetComponent<ParkAvatarTarget>() is not null);
        Assert.Equal(12, person.GetSkinNameByCategoryType().Count);
        Assert.True(person.TryGetSkinColor((int)CharacterCategoryType.Hair_Front, out var hair) && hair.A != Color.White);
        foreach (var name in new[] { "ShirtColour", "OnePiece", "Animate" })
        {
            Assert.Null(Objects.Find(name));
        }

        var target = person.SceneObject.GetComponent<ParkAvatarTarget>()!;
        var handler = person.SceneObject.GetComponent<LevelCACharacterHandler>()!;
        Assert.Contains(person.SceneObject.GetComponent<LevelCATalkingCharacterHandler>()!, target.CAHandlers);
        target.PlayContextualAnimation(handler, handler.GetAnimations()[0]);
        Assert.Equal(CAPlayType.PlayingNormalAnimation, target.CurrentCAPlayType);
        Assert.Equal("CA/Emojis/Wave_Gesture", person.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0));
        t.Frames(150);
        target.ReturnToIdleAnimation();
        t.Frames(2);
        Assert.Equal(CAPlayType.None, target.CurrentCAPlayType);
        Assert.Equal(ParkAvatarTarget.DEFAULT_IDLE, person.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0));
        Assert.Empty(t.Errors);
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
