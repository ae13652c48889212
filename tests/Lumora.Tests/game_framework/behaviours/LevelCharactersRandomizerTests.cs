/*
 * Tests how a café's randomizer picks characters, dresses them, places them on points and replaces
 * them once its interval has passed. `Load` builds the café in a trial scene and runs frames,
 * during which the first shuffle happens; `Guests` then reads the living characters whose ids the
 * randomizer holds. Time comes from the static `LevelCharactersRandomizer.Now`, which the
 * constructor pins and `Dispose` gives back to the real clock.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Lumora.Content;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.game_framework.behaviours;

[Collection(nameof(LevelCharactersRandomizerTests))]
public sealed class LevelCharactersRandomizerTests : IDisposable
{
    private const string TRIAL = "CafeTrial";
    private const float GROUND = ParkScene.GROUND_TOP;
    private static readonly DateTime s_start = new(2026, 12, 27, 10, 0, 0);

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts at the same pinned time even after
    /// another has moved the clock. The clock is static and would otherwise leak into later tests.
    /// </summary>
    public LevelCharactersRandomizerTests() => LevelCharactersRandomizer.Now = () => s_start;

    public void Dispose() => LevelCharactersRandomizer.Now = () => DateTime.Now;

    [Fact]
    public void Three_of_three_over_five_points_seats_three_distinct_characters_each_in_an_outfit()
    {
        using var t = Load(out var cafe);

        var guests = Guests(cafe);
        Assert.Equal(FashionShopCafe.GUESTS, guests.Count);
        // Equal counts before and after `Distinct` rule out one character filling two points.
        Assert.Equal(guests.Count, guests.Select(g => g.ID).Distinct().Count());
        Assert.All(guests, g => Assert.Contains(g.ID, FashionShopCafe.GuestIds));
        Assert.All(guests, g => Assert.True(g.IsDynamicSpawn));
        var outfits = FashionShopCafe.CLOTHES_JSON;
        Assert.All(guests, g => Assert.Contains(g.ClothingHandler!.CurrentSkins.Values, outfits.Contains));
        // The test never calls a shuffle, so this time shows that loading the scene did it, using
        // the pinned clock.
        Assert.Equal(s_start, cafe.LastShuffle);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_guest_placed_on_a_seat_sits_on_it_in_the_seats_pose_and_one_on_a_spot_stands()
    {
        using var t = Load(out var cafe);
        var sitPosition = LevelCharacterInteractionHandler.GetSitPosition(AvatarSizeType.Big);

        foreach (var guest in Guests(cafe))
        {
            // The guest's parent decides what is expected: under a sit area it must rest on that
            // seat, anywhere else it must have no rest area.
            if (guest.Transform.Parent?.SceneObject.GetComponent<LevelSitArea>() is not { } seat)
            {
                Assert.Null(guest.CurrentRestArea);
                continue;
            }

            Assert.Same(seat, guest.CurrentRestArea);
            // X is compared without its sign, so sitting mirrored passes too; Y must match as it
            // is. Both are rounded to three decimals.
            Assert.Equal(MathF.Abs(sitPosition.X), MathF.Abs(guest.Transform.LocalPosition.X), 3);
            Assert.Equal(sitPosition.Y, guest.Transform.LocalPosition.Y, 3);
            var sitting = seat.GetComponent<LevelCADefaultSitAreaHandler>()!.GetAnimations().Select(c => c.name);
            Assert.Contains(guest.CurrentCAConfig?.name, sitting);
        }

        // Without this the loop above would also pass with everyone standing, and no seat would be
        // tested.
        Assert.Contains(Guests(cafe), g => g.CurrentRestArea is not null);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_crowd_stays_within_the_interval_and_a_reshuffle_after_it_replaces_it()
    {
        using var t = Load(out var cafe);
        var first = Guests(cafe);
        var record = cafe.GetPersistentData();

        // The same record is restored twice, so only the clock differs: one second short of the
        // interval asks for no shuffle, one second past it does.
        LevelCharactersRandomizer.Now = () => s_start.AddSeconds(FashionShopCafe.INTERVAL_SECONDS - 1);
        cafe.SetPersistentData(record, null);
        Assert.False(cafe.ShouldShuffle);

        LevelCharactersRandomizer.Now = () => s_start.AddSeconds(FashionShopCafe.INTERVAL_SECONDS + 1);
        cafe.SetPersistentData(record, null);
        Assert.True(cafe.ShouldShuffle);
        cafe.ShuffleCharacters();
        t.Frames(2);

        Assert.All(first, g => Assert.False(g.IsAlive()));
        Assert.Equal(FashionShopCafe.GUESTS, Guests(cafe).Count);
        // Counts by the full pool of guest ids, not by the café's current ones, so an old guest
        // left behind would push the number above `GUESTS`.
        Assert.Equal(FashionShopCafe.GUESTS, LevelCharacter.List.Count(c => c.IsAlive() && FashionShopCafe.GuestIds.Contains(c.ID)));
        Assert.Equal(LevelCharactersRandomizer.Now(), cafe.LastShuffle);
    }

    /// <summary>
    /// Three ways to have nobody to place: an empty id list, a valid id with each point inactive,
    /// and text that is not JSON. Each must be noticed before the present guests are removed.
    /// </summary>
    [Theory]
    [InlineData("{\"ids\":[]}", true)]
    [InlineData("{\"ids\":[250311]}", false)]
    [InlineData("not json", true)]
    public void A_shuffle_with_nobody_to_choose_ends_before_taking_anyone_away(string characters, bool pointsActive)
    {
        using var t = Load(out var cafe);
        var before = Guests(cafe);
        cafe.CharactersFile = new TextAsset("characters", characters);
        foreach (var point in cafe.Points)
        {
            point!.SceneObject.SetActive(pointsActive);
        }

        cafe.ShuffleCharacters();
        t.Frames(2);

        Assert.All(before, g => Assert.True(g.IsAlive()));
        Assert.Equal(before.Select(g => g.ID), cafe.CharacterIds);
    }

    [Fact]
    public void An_ordered_shuffle_goes_on_after_the_last_ones_and_wraps_to_the_start()
    {
        using var t = Load(out var cafe);
        // Worked case with six ids: the last shuffle used indexes 2 and 4, so the turn goes on
        // after the later one, takes 5, then wraps to 0.
        int[] ids = [.. FashionShopCafe.GuestIds, 250_316];
        // The added id gets saved avatar data before the shuffle can draw it.
        AvatarSpineDataManager.SaveCharacter(250_316, new List<SkinData>(), AvatarSizeType.Big, new AvatarSpineConfig(), SpineType.Character);
        cafe.CharactersFile = new TextAsset("characters", "{\"ids\":[" + string.Join(',', ids) + "]}");
        cafe.UseOrderedSpawn = true;
        // Equal bounds fix the number drawn at two, which is just enough to cross the end of the
        // list.
        cafe.MinCount = cafe.MaxCount = 2;
        cafe.SetPersistentData(new Dictionary<string, string>
        {
            [nameof(Trov.PersistentData.LevelCharactersRandomizerPD)] = "{\"dateTimeTicks\":0,\"characterIds\":[" + ids[2] + "," + ids[4] + "]}",
        }, null);

        cafe.ShuffleCharacters();

        // Both sides are sorted because only the choice is tested, not the order in which the ids
        // are stored.
        Assert.Equal(new[] { ids[5], ids[0] }.Order(), cafe.CharacterIds.Order());
    }

    /// <summary>
    /// `ToList` takes a snapshot, so a test can keep the old guests and check them after a
    /// reshuffle has changed `CharacterIds`.
    /// </summary>
    private static List<LevelCharacter> Guests(LevelCharactersRandomizer cafe) =>
        LevelCharacter.List.Where(c => c.IsAlive() && cafe.CharacterIds.Contains(c.ID)).ToList();

    /// <summary>
    /// The caller owns the returned engine and must dispose it. `built` is filled by the scene
    /// callback, which runs during `LoadImmediate`, so the café can be handed out only after that.
    /// </summary>
    private static TestEngine Load(out LevelCharactersRandomizer cafe)
    {
        var t = TestEngine.Create();
        LevelCharactersRandomizer? built = null;
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceClothes.Register();
            FashionShopCafe.Register();
            PlacePeople.RegisterAvatarTemplate();
            PlaceFurnitureTests.BuildTrial();
            built = FashionShopCafe.Build(GROUND);
            Objects.Find("Main Camera")!.Transform.Position = new Vector3(FashionShopCafe.CAFE_X, 0f, -10f);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(3);
        cafe = built!;
        return t;
    }
}
