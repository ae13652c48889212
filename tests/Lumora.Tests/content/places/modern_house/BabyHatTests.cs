using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.Daycare;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;

namespace Lumora.Tests.content.places.modern_house;

/// <summary>A baby's hat, in every place that has a baby: put on its head and pulled off again by the finger.</summary>
public sealed class BabyHatTests
{
    // Over the head bone, where the hat is drawn on a baby of the places' size.
    private static readonly Vector2 s_hatAboveHead = new(0f, 0.45f);
    private static readonly Vector2 s_beside = new(-1.6f, 0.3f);

    private static TestEngine Load(LevelType place)
    {
        var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        TestKit.StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(place.GetSceneName());
        t.Frames(10);
        return t;
    }

    private static LevelBaby Baby(string name) => Objects.Find(name)!.GetComponent<LevelBaby>()!;

    private static string? WornHat(LevelBaby baby) =>
        baby.GetLevelAvatarClothingHandler()!.CurrentSkins.TryGetValue((int)BabyClothingType.Hat, out var skin) ? skin : null;

    private static Vector2 Hat(LevelBaby baby)
    {
        Assert.True(baby.GetComponent<RigPlayer>()!.Rig!.TryGetBoneWorldPosition("Head", out var head));
        return head + s_hatAboveHead;
    }

    private static void LookAt(TestEngine t, LevelBaby baby)
    {
        GameCamera.Current!.FocusOnXPosition(baby.Position2D.X);
        t.Frames(2);
    }

    /// <summary>A finger pressed on the hat and dragged away pulls it off, and it lies where the finger lets go; the baby stays.</summary>
    [Theory]
    [InlineData(LevelType.ModernHouse_F1_L30, "Baby")]
    [InlineData(LevelType.Park_L40, ParkPlayPlaces.BABY_NAME)]
    [InlineData(LevelType.MovieStudio_L108, "Studio Baby")]
    [InlineData(LevelType.Daycare_L25, "Baby")]
    public void A_babys_hat_is_pulled_off_by_the_finger_in_every_place_with_a_baby(LevelType place, string babyName)
    {
        using var t = Load(place);
        var baby = Baby(babyName);
        LookAt(t, baby);
        if (WornHat(baby) is null)
        {
            Assert.True(TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Baby, DaycareNursery.BABY_HAT_SKIN, out var category, true, null));
            baby.GetLevelAvatarClothingHandler()!.PutClothing(category, DaycareNursery.BABY_HAT_SKIN, 0, default, false);
            t.Frames(5);
        }

        var at = baby.Position2D;
        var hat = WornHat(baby);
        Assert.NotNull(hat);
        var beside = at + s_beside;
        t.Drag(PointerGestures.ToScreen(Hat(baby)), PointerGestures.ToScreen(beside), 60);

        Assert.Null(WornHat(baby));
        var piece = Objects.FindAll<LevelClothingItem>().Where(p => p.GetSkinName() == hat && p.SceneObject.ActiveInHierarchy)
            .OrderBy(p => Vector2.Distance(p.Position2D, beside)).First();
        Assert.Equal(beside.X, piece.Position2D.X, 0.25f);
        Assert.Equal(at.X, baby.Position2D.X, 0.01f);
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>The room's sun hat, carried from the floor onto its baby's head, is worn; pulled off, it lies on the floor again.</summary>
    [Fact]
    public void The_rooms_sun_hat_carried_onto_the_babys_head_is_worn_and_comes_off_again()
    {
        using var t = Load(LevelType.ModernHouse_F1_L30);
        var baby = Baby("Baby");
        LookAt(t, baby);
        var piece = Objects.FindAll<LevelClothingItem>().Single(p => p.GetSkinName() == DaycareNursery.BABY_HAT_SKIN);
        Assert.Equal(Beings.BABY_HAT_X, piece.Position2D.X, 0.1f);
        Assert.Null(WornHat(baby));

        t.Carry(piece.GetComponent<LevelItem>()!, () => Hat(baby));

        Assert.Equal(DaycareNursery.BABY_HAT_SKIN, WornHat(baby));
        var beside = baby.Position2D + s_beside;
        t.Drag(PointerGestures.ToScreen(Hat(baby)), PointerGestures.ToScreen(beside), 60);
        Assert.Null(WornHat(baby));
        Assert.Single(Objects.FindAll<LevelClothingItem>(), p => p.GetSkinName() == DaycareNursery.BABY_HAT_SKIN && p.SceneObject.ActiveInHierarchy);
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }
}
