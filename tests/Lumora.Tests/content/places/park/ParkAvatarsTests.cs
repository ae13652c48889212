using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;

namespace Lumora.Tests.content.places.park;

/// <summary>The park's dressed person, cat and dog, and the person's panel clicked as a child would.</summary>
public sealed class ParkAvatarsTests
{
    // The panel's buttons down the top-right corner, in screen pixels with y up.
    private static readonly Vector2 s_shirtColour = new(1146f, 570f);
    private static readonly Vector2 s_onePiece = new(1146f, 488f);
    private static readonly Vector2 s_animate = new(1146f, 406f);

    [Fact]
    public void ThePersonStandsDressedAndThePanelsButtonsWork()
    {
        using var t = InThePark(10);

        var person = Objects.FindAll<CharacterSpineSkinsManager>().Single();
        Assert.Equal(12, person.GetSkinNameByCategoryType().Count);
        Assert.True(person.TryGetSkinColor((int)CharacterCategoryType.Hair_Front, out var hair) && hair.A != Color.White);

        var before = ShirtCopy(person).GetColor("_SingleColor");
        t.Click(s_shirtColour);
        Assert.NotEqual(before, ShirtCopy(person).GetColor("_SingleColor"));

        t.Click(s_onePiece);
        Assert.True(person.IsCategoryTypeActive(42));
        Assert.False(person.IsCategoryTypeActive(46));
        Assert.False(person.IsCategoryTypeActive(14));
        t.Click(s_onePiece);
        Assert.False(person.IsCategoryTypeActive(42));
        Assert.True(person.IsCategoryTypeActive(46));
        Assert.True(person.IsCategoryTypeActive(14));

        var target = person.SceneObject.GetComponent<ParkAvatarTarget>()!;
        t.Click(s_animate);
        Assert.Equal(CAPlayType.PlayingPreAnimation, target.CurrentCAPlayType);
        t.Frames(150);
        Assert.Equal(CAPlayType.None, target.CurrentCAPlayType);
        Assert.Equal(ParkAvatarTarget.DEFAULT_IDLE, person.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void ThePersonDrawsInFrontOfTheTrees()
    {
        using var t = InThePark(2);

        var trees = Objects.FindAll<SpriteView>().Where(v => v.SceneObject.Name == "Tree").ToList();
        var avatars = Objects.FindAll<RigMeshView>().Where(v => v.SceneObject.GetComponent<AvatarSpineSkinsManagerBase>() is not null).ToList();
        Assert.Equal(3, trees.Count);
        Assert.Single(avatars);
        foreach (var avatar in avatars)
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

    private static Engine.Rendering.Material ShirtCopy(CharacterSpineSkinsManager person)
    {
        var shirt = person.GetSkeletonAnimation()!.Data!.Skins.First(s => s.Name == "Shirt_Casual/1");
        return person.CustomMaterials!.Copies[AvatarSpineUtils.GetSkinPages(shirt).Single()];
    }
}
