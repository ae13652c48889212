using Engine;
using KelmCore;
using Lumora.Content.Places.FashionShop;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.fashion_shop;

/// <summary>The month's collection on the shop's wall rack, by the server's time.</summary>
public sealed class FashionShopDropWindowTests
{
    private static readonly long s_midDecember = new DateTimeOffset(2026, 12, 15, 9, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
    private static readonly long s_midJanuary = new DateTimeOffset(2027, 1, 15, 9, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    /// <summary>
    /// December hangs December's collection; a second December visit changes nothing; in January December's pieces on
    /// the rack vanish, a piece of its own the child hung there goes into one shopping bag on the floor, and January's
    /// collection hangs. A December piece the child had taken down stays where it was.
    /// </summary>
    [Fact]
    public void A_new_month_takes_the_old_collection_off_the_rack_bags_the_rest_and_hangs_the_new_one()
    {
        var t = Visit(null, s_midDecember);
        try
        {
            Assert.Empty(t.Errors);
            Assert.Equal("FashionDrop_2026_12", Objects.FindFirst<LevelLimitedTimeClothesDrop>()!.LastDropName);
            Assert.Equal(FashionShopDropWindow.Collections[11 % 4], Hanging());

            t = Visit(t, s_midDecember);
            Assert.Equal(FashionShopDropWindow.Collections[11 % 4], Hanging());
            Assert.Equal(3, Pieces().Count);
            Assert.Null(Objects.FindFirst<LevelLimitedTimeClothesDrop>()!.LastBag);

            // The child takes December's first piece down and hangs the shop's own shirt in its place.
            var december = Pieces()[0];
            december.DetachFromParentIfExists(true);
            december.Transform.Position = new System.Numerics.Vector3(-2f, Lumora.Content.Places.Park.ParkScene.GROUND_TOP, 0f);
            var shirt = Objects.FindAll<LevelClothingItem>().First(c => c.GetSkinName() == FashionShopScene.SHIRT_SKIN);
            shirt.DetachFromParentIfExists(true);
            shirt.Transform.SetParent(Hook(0), keepWorldPose: false);
            t.Frames(2);

            t = Visit(t, s_midJanuary);
            Assert.Equal(FashionShopDropWindow.Collections[12 % 4], Hanging());
            var bag = Objects.FindFirst<LevelLimitedTimeClothesDrop>()!.LastBag!;
            Assert.Equal(FashionShopDropWindow.BAG_GUID, bag.GetComponent<PDPrefab>()!.PrefabGuid);
            var inBag = bag.SceneObject.GetComponentsInChildren<LevelClothingItem>(includeInactive: true).Select(c => c.GetSkinName()).ToList();
            Assert.Equal([FashionShopScene.SHIRT_SKIN], inBag);
            Assert.Contains(Objects.FindAll<LevelClothingItem>(), c => c.GetSkinName() == FashionShopDropWindow.Collections[3][0] && c.Transform.Parent is null);
            Assert.Equal("FashionDrop_2027_01", Objects.FindFirst<LevelLimitedTimeClothesDrop>()!.LastDropName);
            Assert.Empty(t.Errors);

            // The bag and what it holds are saved with the shop.
            t = Visit(t, s_midJanuary);
            Assert.Single(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == FashionShopDropWindow.BAG_GUID);
            Assert.Single(Objects.FindAll<LevelClothingItem>(), c => c.GetSkinName() == FashionShopScene.SHIRT_SKIN);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>Without the server's time the rack is left as it is, with no error.</summary>
    [Fact]
    public void Without_the_server_s_time_the_rack_stays_empty()
    {
        using var t = LoadSavedPlace(FashionShopScene.NAME, FashionShopDropWindow.X);
        Assert.Equal(["", "", ""], Hanging());
        Assert.Empty(t.Errors);
    }

    private static TestEngine Visit(TestEngine? previous, long serverTime)
    {
        if (previous is not null)
        {
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
        }

        var t = previous?.Relaunch() ?? TestEngine.Create();
        new SceneObject("Time").AddComponent<TrovTimeManager>();
        t.Frames(1);
        KelmCloud.User.OnClientStateSynced(serverTime, 0);
        return LoadSavedPlace(FashionShopScene.NAME, FashionShopDropWindow.X, t);
    }

    private static Transform Hook(int index) => Objects.Find($"Collection Hook {index + 1}")!.Transform;

    private static List<LevelClothingItem> Pieces() => [.. Enumerable.Range(0, FashionShopDropWindow.Hooks.Length)
        .SelectMany(i => Hook(i).Children.Select(c => c.SceneObject.GetComponent<LevelClothingItem>()).OfType<LevelClothingItem>())];

    private static string[] Hanging() => [.. Enumerable.Range(0, FashionShopDropWindow.Hooks.Length)
        .Select(i => Hook(i).Children.Select(c => c.SceneObject.GetComponent<LevelClothingItem>()).FirstOrDefault(c => c is not null)?.GetSkinName() ?? "")];
}
