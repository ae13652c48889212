/*
 * Plays two separate scenarios: fish fed to the whale statue, and food taken from the kiosk. Feed
 * and Tap turn world positions into screen taps, and Pieces counts live items by name, so the
 * outcome is read from what exists in the scene. The waits after taps let a new piece finish its
 * hop before it is counted or carried.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.Beach;
using Trov;
using Trov.Level;

namespace Lumora.Tests.content.places.beach;

/// <summary>The beach's far end: the whale statue fed from the fish bucket, and the kiosk's boxes, loaf and fries machine tapped.</summary>
public sealed class BeachWhaleAndSnacksTests
{
    [Fact]
    public void A_fish_pulled_from_the_bucket_into_the_whales_mouth_is_gulped_and_starts_one_water_show()
    {
        using var t = TestKit.LoadPlace(BeachScene.NAME, BeachWhaleAndSnacks.WHALE_X + 1f);
        var statue = Objects.FindFirst<LevelEattingWhaleStatue>()!;
        var fountain = statue._fountainPlayer!;
        var mouth = Objects.Find("Whale Mouth")!.GetComponent<LevelDropArea>()!;
        var bucket = Objects.Find("Fish Bucket")!.Transform.Position;

        // Only 10 frames settle here, so the eating animation is still on track 0 when it is read
        // next; the second feeding can wait 90.
        Feed(t, bucket, mouth, settleFrames: 10);
        Assert.Equal(LevelEattingWhaleStatue.EATING_ANIMATION, statue.GetComponent<Engine.Skeletal.RigPlayer>()!.Tracks!.CurrentAnimationName(0));
        Assert.Empty(Fish());
        Assert.True(TestKit.RunUntil(t, () => fountain.IsPlaying, 120));

        // A second fish while the show runs is gulped too, and the show goes on as one.
        Feed(t, bucket, mouth, settleFrames: 90);
        Assert.Empty(Fish());
        Assert.True(fountain.IsPlaying);
        // The limit is one whole show at 60 frames a second, although at least 130 frames of it
        // (40 for the hop, 90 to settle) have already passed.
        Assert.True(TestKit.RunUntil(t, () => !fountain.IsPlaying, (int)(LevelFountainPlayer.SHOW_SECONDS * 60f)));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_kiosk_gives_marshmallows_a_slice_to_the_loafs_left_cookies_and_one_portion_of_fries_per_shake()
    {
        using var t = TestKit.LoadPlace(BeachScene.NAME, BeachWhaleAndSnacks.COUNTER_X + 1f);
        var loaf = Objects.FindFirst<LevelBreadLoaf>()!;
        for (var i = 0; i < 3; i++)
        {
            Tap(t, loaf);
            t.Frames(40);
        }

        var slices = Pieces("BreadSlice");
        Assert.Equal(3, slices.Count);
        // Loaf X minus slice X measures the hop leftwards; the extra 0.01 absorbs float rounding.
        Assert.All(slices, slice => Assert.InRange(loaf.Transform.Position.X - slice.Transform.Position.X, LevelBreadLoaf.MIN_HOP - 0.01f, LevelBreadLoaf.MAX_HOP + 0.01f));

        Tap(t, Objects.FindFirst<LevelMarshmallowBox>()!);
        Tap(t, Objects.FindFirst<LevelCookieBox>()!);
        t.Frames(40);
        Assert.Single(Pieces("Marshmallow"));
        Assert.Single(Pieces("BeachCookie"));

        var machine = Objects.FindFirst<LevelFriesMachine>()!;
        var at = PointerGestures.ToScreen(new Vector2(machine.Transform.Position.X, machine.Transform.Position.Y + 1f));
        // Counted first, so fries already in the scene do not disturb the result.
        var before = Pieces("Fries").Count;
        t.Click(at);
        Assert.True(machine.IsOn);
        // Two more taps while the machine is on must not queue portions: the count stays at before
        // now, and is before + 1 once it stops.
        t.Click(at);
        t.Click(at);
        Assert.Equal(before, Pieces("Fries").Count);
        Assert.True(TestKit.RunUntil(t, () => !machine.IsOn, 120));
        Assert.Equal(before + 1, Pieces("Fries").Count);
        Assert.Empty(t.Errors);
    }

    // A tap on the bucket hops a fish out; the finger carries it into the mouth.
    private static void Feed(TestEngine t, Vector3 bucket, LevelDropArea mouth, int settleFrames)
    {
        t.Click(PointerGestures.ToScreen(new Vector2(bucket.X, bucket.Y + 0.5f)));
        t.Frames(40);
        // Also fails if an earlier fish was not eaten, since two would then be found.
        var fish = Assert.Single(Fish());
        var top = new Vector2(mouth.Transform.Position.X, mouth.Transform.Position.Y);
        // The offset from the fish's origin to its drawn middle is added, so a finger holding the
        // middle brings the origin to the mouth.
        t.Carry(fish, () => top + (PointerGestures.DrawnMiddle(fish) - fish.Position2D), settleFrames);
    }

    private static void Tap(TestEngine t, LevelItem item) => t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(item)));

    private static List<LevelItem> Fish() => Pieces("BeachFish");

    /// <summary>
    /// Spawners are left out because their own names may start with the same prefix as the pieces
    /// they give.
    /// </summary>
    private static List<LevelItem> Pieces(string name) => [.. Objects.FindAll<LevelItem>().Where(i => i.IsAlive() && i is not LevelSimpleSpawnerItem && i.Name.StartsWith(name, StringComparison.Ordinal))];
}
