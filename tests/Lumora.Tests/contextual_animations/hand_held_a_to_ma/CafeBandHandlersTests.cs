using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.Park;
using Lumora.Tests.app_framework.shell;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_a_to_ma;

/// <summary>The dressing room's café band: Ada on the conductor's stand, the seated guests, and the drum kit.</summary>
public sealed class CafeBandHandlersTests
{
    private const int MAX_OPENINGS = 40;
    private static readonly DateTime s_start = new(2026, 12, 27, 10, 0, 0);

    [Theory]
    [InlineData("Conducting_Fast", "CA/Cafe_Band/Clapping_Fast")]
    [InlineData("Conducting_Slow", "CA/Cafe_Band/Clapping_Slow")]
    public void A_conductors_cue_starts_the_matching_animation_on_the_seated_guests_and_its_end_stops_them(string conducting, string clapping)
    {
        using var t = Load();
        var ada = Person(FashionShopScene.PERSON_ID)!;
        var seated = LevelCharacter.List.Where(c => c.IsAlive() && c.Transform.Parent?.SceneObject.GetComponent<LevelCADropAreaHandlerWithSearchWithData>() is not null).ToList();
        Assert.NotEmpty(seated);
        DropOnStand(t, ada);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        Slot(menu, conducting).Tap();
        t.Frames(3);
        Assert.Equal("CA/Conductor/" + conducting, Track0(ada));
        Assert.All(seated, guest => Assert.Equal(clapping, Track0(guest)));

        Assert.True(RunUntil(t, () => Track0(ada) != "CA/Conductor/" + conducting, 400));
        t.Frames(3);
        Assert.All(seated, guest => Assert.NotEqual(clapping, Track0(guest)));
        Assert.Equal(-1, Objects.Find(FashionShopBand.STAND + " Top")!.GetComponent<LevelCAConductorDropAreaHandler>()!.CurrentAnimationPlayingIndex);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Theory]
    [InlineData(false, "Tapping_With_Hands")]
    [InlineData(true, "Drumming_Slow,Drumming_Fast")]
    public void The_drum_kit_offers_drumming_only_with_the_sticks_in_hand_and_only_then_answers_a_cue(bool sticks, string offered)
    {
        using var t = Load();
        var ada = Person(FashionShopScene.PERSON_ID)!;
        if (sticks)
        {
            DropOnHand(t, Item(FashionShopBand.STICKS), ada, AvatarHandType.RightHand);
        }

        var seat = Objects.Find(FashionShopBand.DRUM_SEAT)!.GetComponent<LevelSitArea>()!;
        DropOnRestArea(t, ada, seat);
        Assert.Same(seat, ada.CurrentRestArea);
        var drums = seat.GetComponent<LevelCADrumsMusicClassroomHandler>()!;
        Assert.Equal(sticks, Item(FashionShopBand.STICKS).InAvatar == ada);
        Assert.Contains(drums, ada.CAHandlers);

        Assert.Equal(offered.Split(','), drums.GetAnimations().Select(c => c.name));
        Assert.Equal(sticks, drums.GetCAConfigByAnimationName("Fast") is not null);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// A café guest on the stool beside the stand reaches over its edge: Lou, who stands wide, let go on the stand still
    /// stands on it, never sent past the guest and the drum sticks to the floor; the sticks still lie on the bass drum.
    /// </summary>
    [Fact]
    public void A_conductor_let_go_on_the_stand_stands_on_it_beside_a_seated_guest()
    {
        // The café's guests are drawn at random: the shop is opened again until one sits on the stool beside the stand.
        var t = Load();
        for (var tries = 1; !GuestSitsBesideTheStand() && tries < MAX_OPENINGS; tries++)
        {
            t.Dispose();
            t = Load();
        }

        using var shop = t;
        Assert.True(GuestSitsBesideTheStand());
        var lou = Person(FashionShopMakeupTable.LEFT_FRIEND_ID)!;
        lou.Transform.Position = new Vector3(FashionShopBand.DRUMS_X - 1.5f, ParkScene.GROUND_TOP, 0f);
        t.Frames(2);

        // Let go a little above the podium, where a child's finger stops.
        var podium = Objects.Find(FashionShopBand.STAND)!.Transform.Position;
        DragAndRelease(t, lou, () => new Vector2(podium.X, podium.Y + FashionShopBand.STAND_HEIGHT + 0.4f), grabHeight: 1f);
        Assert.Same(Objects.Find(FashionShopBand.STAND + " Top")!.Transform, lou.Transform.Parent);
        Assert.Same(Objects.Find(FashionShopBand.KIT_TOP)!.Transform, Item(FashionShopBand.STICKS).Transform.Parent);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    // A child carries the person by the middle and lets go with the feet on the middle of the podium as it is drawn: the
    // person stands on it, and the menu offers the conductor's cues.
    private static void DropOnStand(TestEngine t, LevelCharacter person)
    {
        var podium = Objects.Find(FashionShopBand.STAND)!.Transform.Position;
        var top = Objects.Find(FashionShopBand.STAND + " Top")!;
        DragAndRelease(t, person, () => new Vector2(podium.X, podium.Y + FashionShopBand.STAND_HEIGHT), grabHeight: 1f);
        Assert.Same(top.Transform, person.Transform.Parent);
        Assert.Contains(top.GetComponent<LevelCAConductorDropAreaHandler>()!, person.CAHandlers);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Assert.Equal(["Conducting_Slow", "Conducting_Fast"], Slots(menu).Select(s => s.Config!.name));
    }

    private static bool GuestSitsBesideTheStand()
    {
        var stool = Objects.Find("Cafe Seat 1")!.GetComponent<LevelSitArea>()!;
        return LevelCharacter.List.Any(c => c.IsAlive() && FashionShopCafe.GuestIds.Contains(c.ID) && c.Transform.Parent == stool.Transform);
    }

    private static TestEngine Load()
    {
        LevelCharactersRandomizer.Now = () => s_start;
        var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(FashionShopScene.NAME);
        TestSoundManager.Create((TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0f, 0.1f),
            (TrovGameLevelUtils.PICKUP_SOFT_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0f, 0.1f));
        t.Frames(5);

        // Ada is brought to the band's corner and the camera looks at it, as a child scrolls there.
        var ada = Person(FashionShopScene.PERSON_ID)!;
        ada.Transform.Position = new Vector3(FashionShopBand.DRUMS_X - 1f, ParkScene.GROUND_TOP, 0f);
        Objects.Find("Main Camera")!.Transform.Position = new Vector3(FashionShopBand.STAND_X + 1f, 0f, -10f);
        t.Frames(5);
        return t;
    }
}
