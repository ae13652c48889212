/*
 * Gives the nursery toddler something at her mouth and waits until a gift appears in her left
 * hand. One test feeds her the placed biscuit, follows the order of her animations and relaunches
 * to see that the biscuit stays eaten. The other sets up a trade on a pacifier that is kept
 * instead of eaten. Gifts are recognised by prefab guid, looked up by name among the toy
 * templates.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.Daycare;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.daycare;

/// <summary>The nursery toddler's trades: a biscuit fed at her mouth, and a thing that lands in her mouth.</summary>
public sealed class DaycareSnackTradeTests
{
    /// <summary>
    /// The longest wait, in frames, for the whole trade up to the gift in her hand.
    /// </summary>
    private const int FRAMES_FOR_GIFT = 900;

    [Fact]
    public void A_biscuit_fed_at_the_toddlers_mouth_is_eaten_before_she_laughs_and_hands_out_the_star_and_stays_gone()
    {
        var t = Load();
        try
        {
            var toddler = Toddler();
            var started = new List<string>();
            // Listening starts before the drop, so no animation of the trade is missed.
            toddler.GetComponent<RigPlayer>()!.Tracks!.Started += entry => started.Add(entry.Animation.Name);
            var biscuit = Objects.Find("Biscuit")!.GetComponent<LevelItem>()!;

            DropOverMouth(t, biscuit, toddler);

            Assert.True(RunUntil(t, () => HeldGift(toddler) is not null, FRAMES_FOR_GIFT));
            Assert.Equal(PlaceToysGuid(DaycareSnackTrade.GIFT_NAME), HeldGift(toddler));
            Assert.True(biscuit.IsDestroyed);
            var eat = started.IndexOf(LevelToddlerAnimations.General_Eat_Sitting);
            // IndexOf gives -1 for an animation that never started, and both cases fail: a missing
            // eat lies below 0, and a missing laugh makes the upper end -2. With eat at 2 and
            // laugh at 3 the range is 0 to 2, which passes.
            Assert.InRange(eat, 0, started.IndexOf(DaycareSnackTrade.GIVE_ANIMATION) - 1);
            Assert.Empty(t.Errors);
            PersistentDataManager.Instance!.SaveProgressInAllScenes();

            t = Load(t.Relaunch());
            Assert.Null(Objects.Find("Biscuit"));
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_thing_that_lands_in_the_toddlers_mouth_trades_and_is_kept_there()
    {
        using var t = Load();
        var toddler = Toddler();
        var pacifier = Objects.Find("Toddler Pacifier")!.GetComponent<LevelItem>()!;
        pacifier.Transform.Position = new Vector3(DaycareSnackTrade.BISCUIT_X, DaycareScene.GROUND_TOP, 0f);
        var trade = pacifier.SceneObject.AddComponent<LevelGivenToCharacterForExchangeItemHandler>();
        trade._characterID = DaycareNursery.TODDLER_ID;
        // Keeping the item is what this test is about: at the end the pacifier must still sit in
        // the mouth's drop area.
        trade._keepItem = true;
        trade._giveAnimationName = string.Empty;
        trade._giftReference = new PDPrefabReference { prefabGuid = PlaceToysGuid("Lemon Star") };
        t.Frames(5);

        // Read once, after the frames above, because this drag is given a fixed point and not a
        // function.
        var mouth = toddler.MouthDropArea!.Transform.Position;
        DragAndRelease(t, pacifier, new Vector2(mouth.X, mouth.Y));

        Assert.True(RunUntil(t, () => HeldGift(toddler) is not null, FRAMES_FOR_GIFT));
        Assert.Equal(PlaceToysGuid("Lemon Star"), HeldGift(toddler));
        Assert.Same(toddler.MouthDropArea, pacifier.CurrentDropArea);
        Assert.False(trade.IsRecievingItem);
        Assert.Empty(t.Errors);
    }

    private static TestEngine Load(TestEngine? engine = null) => LoadSavedPlace(DaycareScene.NAME, DaycareNursery.TODDLER_X, engine);

    private static LevelToddler Toddler() => Objects.Find("Toddler")!.GetComponent<LevelToddler>()!;

    private static string PlaceToysGuid(string name) => PlaceToys.Templates.First(toy => toy.Name == name).PrefabGuid;

    /// <summary>
    /// Only the left hand is looked at. Null covers both an empty hand and a held thing without a
    /// prefab, so the waits above run on until a real gift is there.
    /// </summary>
    private static string? HeldGift(LevelToddler toddler) =>
        toddler.TryGetHandItem(AvatarHandType.LeftHand, out var held) ? held!.GetComponent<PDPrefab>()?.PrefabGuid : null;

    /// <summary>Carries the thing until its middle is over the toddler's mouth and lets go.</summary>
    private static void DropOverMouth(TestEngine t, LevelItem item, LevelToddler toddler) => DragAndRelease(t, item, () =>
    {
        Assert.True(LevelBeingEating.TryGetMouthPosition(toddler, LevelToddler.MOUTH_BONE, out var mouth));
        var middle = item.MyGameShape!.GetWorldBounds().Center;
        // Where the thing's origin must be for its middle to lie on the mouth: with the middle 0.2
        // above the origin, the target is 0.2 below the mouth.
        return mouth - (new Vector2(middle.X, middle.Y) - item.Position2D);
    });
}
