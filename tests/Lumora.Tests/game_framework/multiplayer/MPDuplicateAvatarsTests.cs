/*
 * Checks that one avatar id ends up with one living copy once play is shared. One test records a
 * sender that has the older copy taken away by a direct call, then hands the single removal
 * message to a second engine. The other spawns a copy from bulk data, with and without a session.
 * Both work on the place that Load prepares. Where a test enters its session itself, it does so
 * before Load, and shares the scene only once it is loaded.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Lumora.Tests.game_framework.avatars;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>An avatar stands in a level once: a second copy arriving takes the older one away, on every device.</summary>
public sealed class MPDuplicateAvatarsTests
{
    private const string BUNDLE = "DuplicateAvatarsBundle";

    [Fact]
    public void A_copy_found_twice_goes_letting_go_of_what_it_holds_and_goes_on_the_other_device_too()
    {
        LevelItem? ball = null;
        var messages = ReplaySession.Record(Load, t =>
        {
            var mira = Person("Mira");
            ball = Ball(t, mira.Position2D + new Vector2(2f, 0f));
            DropOnHand(t, ball, mira, AvatarHandType.RightHand);
            Assert.Equal(ItemOnAvatarType.RightHand, ball.MyItemOnAvatarType);
            // The copy gets the id Mira already has, so two living avatars share FIRST_ID until
            // the call below.
            var copy = LevelUtils.SpawnAvatar(PlacePeople.FIRST_ID, new Vector2(3f, ParkScene.GROUND_TOP), null, null, null, false, null, true)!;
            t.Frames(2);

            // The avatar passed in is the one that stays; Mira, who stood here first, is gone two
            // frames later.
            MPUtils.DestroyOtherAvatarsWithTheSameID(copy, true);
            t.Frames(2);

            Assert.False(mira.IsAlive());
            Assert.Same(copy, Assert.Single(LevelAvatars.ListIncludeInactive, a => a.ID == PlacePeople.FIRST_ID && a.IsAlive()));
            // The ball must outlive its holder and end up with nobody: neither held, nor moved
            // under the copy along with the id.
            Assert.True(ball.IsAlive());
            Assert.Null(ball.InAvatar);
            Assert.False(ball.Transform.IsChildOf(copy.GetLevelItem().Transform));
        });

        // Assert.Single hands back the one match, so a second removal message, say one for each
        // copy, would fail here.
        var removal = Assert.Single(messages.OfType<MPData_RemoveAvatar>());
        Assert.Equal(PlacePeople.FIRST_GUID, removal.sceneGuid);
        Assert.True(removal.releaseChildrenItems);
        Assert.Null(removal.gameSceneIdToSet);

        using var other = TestEngine.Create();
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        // This room is loaded fresh and holds Mira without a copy, so the message alone has to
        // take her away.
        Load(other);
        session.ShareActiveScene(ReplaySession.SENDER_UID);
        var hers = Person("Mira");
        removal.CallHandleReceviedData();
        other.Frames(2);
        Assert.False(hers.IsAlive());
        Assert.Empty(session.ReadSent());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_bundle_bringing_an_avatar_already_here_takes_the_standing_one_away_in_shared_play(bool shared, int expected)
    {
        using var t = TestEngine.Create();
        // A using declaration accepts null: the unshared case runs without a session, and the
        // later ?. calls on it are skipped.
        using var session = shared ? ReplaySession.Enter(ReplaySession.SENDER_UID) : null;
        Load(t);
        session?.ShareActiveScene(ReplaySession.RECEIVER_UID);
        var mira = Person("Mira");
        mira.GetSkinsManager()!.SaveData();
        var carried = LevelUtils.SpawnAvatar(PlacePeople.FIRST_ID, new Vector2(3f, ParkScene.GROUND_TOP), null, null, null, false, null, true)!;
        Assert.NotNull(SeparatedPDManager.AddToBulkData(BUNDLE, carried.GetPDPrefab()));
        // The copy only served to fill the bundle. With it gone Mira stands alone again, so the
        // spawn below makes two: one is left when shared (2 - 1), both stay when not.
        carried.DestroyAvatar(false);
        t.Frames(2);

        Assert.True(SeparatedPDManager.TrySpawnObjectsFromBulkData(BUNDLE, out var spawned, shouldDeleteData: true, allowMultiplayerEvent: false));
        t.Frames(2);

        Assert.Equal(expected, LevelAvatars.ListIncludeInactive.Count(a => a.ID == PlacePeople.FIRST_ID && a.IsAlive()));
        Assert.Equal(!shared, mira.IsAlive());
        Assert.Contains(LevelAvatars.ListIncludeInactive, a => a.GetPDPrefab() == spawned[0] && a.IsAlive());
        // The older avatar goes without a removal message being sent. Without a session the list
        // is empty and this holds by itself.
        Assert.Empty(session?.ReadSent().OfType<MPData_RemoveAvatar>() ?? []);
    }

    private static void Load(TestEngine t)
    {
        LevelCharacterAvatarTests.Load(t);
        AvatarSpineDataManager.SaveCharacter(PlacePeople.FIRST_ID, [], AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character);
    }

    /// <summary>A ball of the toys' templates spawned during play at <paramref name="at"/>, settled where it fell.</summary>
    internal static LevelItem Ball(TestEngine t, Vector2 at)
    {
        PlaceToys.RegisterTemplates();
        var ball = PDUtils.Spawn(PlaceToys.Templates[0].PrefabGuid, at, null, null, false)!.GetComponent<LevelItem>()!;
        LevelUtils.CallSpawnDuringGameplay(ball.SceneObject);
        // The ball is let fall before it is handed back, so callers get one that has had 30 frames
        // to come to rest.
        t.Frames(30);
        return ball;
    }
}
