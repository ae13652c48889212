/*
 * Enters a shared session as player 2, builds home's multiplayer widgets in a trial scene and
 * checks the pictures that MPPlayersPicturesManager hands out. Records go in through
 * MPManager.SetPlayerSpineDataForPicture, and TryGetPicture then returns a sprite. Sprites are
 * compared by reference, which shows whether a picture was reused or replaced, and whether home's
 * row and the notices show that very picture.
 */
using Engine;
using Lumora.Content;
using Lumora.Content.Home;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Multiplayer;
using Trov.Multiplayer.HomeScene;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>
/// The players' pictures: drawn from each player's record (a plain face on the player's colour without one), shown
/// beside home's friends button for every player of the session, this device first, and in the friend notices.
/// </summary>
public sealed class MPPlayersPicturesTests : IDisposable
{
    private const string TRIAL = "PicturesTrial";

    private readonly TestEngine _t = TestEngine.Create();
    private readonly ReplaySession _session;

    public MPPlayersPicturesTests()
    {
        // This device is player 2, which is why home's row is expected to start with 2 even when
        // player 1 is listed before it.
        _session = ReplaySession.Enter(2);
        _t.Engine.Scenes.Register(TRIAL, _ => HomeMultiplayerContent.Add(new SceneObject("TopBar", SceneUi.CreateCanvas().Transform)));
        _t.Engine.Scenes.LoadImmediate(TRIAL);
        _t.Frames(1);
    }

    public void Dispose()
    {
        // The loop runs over a copy, so a notice that leaves Shown as it is destroyed cannot break
        // the enumeration.
        foreach (var notice in MPPlayerNotification.Shown.ToList())
        {
            Objects.DestroyImmediate(notice.SceneObject);
        }

        _session.Dispose();
        _t.Dispose();
    }

    [Fact]
    public void A_players_picture_follows_its_record_and_without_one_is_a_plain_face_in_the_players_own_colour()
    {
        Assert.True(MPPlayersPicturesManager.TryGetPicture(3, out var plain));
        Assert.True(MPPlayersPicturesManager.TryGetPicture(4, out var otherPlain));
        // Players 3 and 4 both lack a record, yet each gets a separate sprite, since the plain
        // face carries the player's own colour.
        Assert.NotSame(plain, otherPlain);
        Assert.NotEqual(MPPlayersPicturesManager.PlayerColor(3), MPPlayersPicturesManager.PlayerColor(4));

        MPManager.SetPlayerSpineDataForPicture(3, Person(ContentArt.Cocoa, ContentArt.Lemon));
        Assert.True(MPPlayersPicturesManager.TryGetPicture(3, out var pictured));
        Assert.NotSame(plain, pictured);
        MPManager.SetPlayerSpineDataForPicture(3, Person(ContentArt.Peach, ContentArt.Ink));
        Assert.True(MPPlayersPicturesManager.TryGetPicture(3, out var newLook));
        Assert.NotSame(pictured, newLook);
        // Going back to the first look still has to replace the second look's picture. Only asking
        // again with no new record in between returns the same sprite.
        MPManager.SetPlayerSpineDataForPicture(3, Person(ContentArt.Cocoa, ContentArt.Lemon));
        Assert.True(MPPlayersPicturesManager.TryGetPicture(3, out var again));
        Assert.NotSame(newLook, again);
        Assert.True(MPPlayersPicturesManager.TryGetPicture(3, out var asked));
        Assert.Same(again, asked);
    }

    // Drawn once: the avatar dressed from the record and rendered into a picture of its own, which later requests reuse.
    [Fact]
    public void A_players_picture_is_its_avatar_rendered_once_into_a_texture_and_a_player_without_a_record_gets_the_bubble()
    {
        Lumora.Content.World.WorldMultiplayerContent.Register();
        Assert.True(MPPlayersPicturesManager.TryGetPicture(4, out var bubble));
        // With the world's multiplayer content registered, a player without a record gets the
        // sprite loaded from the default path, not a face drawn for that player.
        Assert.Same(Engine.Resources.Resources.Load<Engine.Rendering.Sprite>(MPPlayersPicturesManager.DEFAULT_PICTURE_PATH), bubble);

        MPManager.SetPlayerSpineDataForPicture(3, new AvatarSpineData(7, [new SkinData((int)CharacterCategoryType.Hair_Front, "Hair_Front/1", ContentArt.Cocoa, ContentArt.Cocoa)],
            AvatarSizeType.Big, null, SpineType.Character, 1));
        // Counted before the picture is asked for, so the equal count afterwards shows that the
        // avatar dressed for the rendering was not left behind in the scene.
        var avatars = Objects.FindAll<CharacterSpineSkinsManager>().Count;
        Assert.True(MPPlayersPicturesManager.TryGetPicture(3, out var picture));
        // The texture is named after the record's stored ID, which for player 3 is 3 × -1000 =
        // -3000, not the 7 given above.
        Assert.Equal("Avatar picture -3000", picture!.Texture!.Name);
        Assert.Equal(120, picture.Texture.Width);
        Assert.Equal(avatars, Objects.FindAll<CharacterSpineSkinsManager>().Count);
        Assert.True(MPPlayersPicturesManager.TryGetPicture(3, out var again));
        Assert.Same(picture, again);
        Assert.Empty(_t.Errors);
    }

    [Fact]
    public void Home_shows_every_player_this_device_first_and_follows_joins_and_departures_and_the_notices_carry_the_picture()
    {
        var row = Objects.FindFirst<HomeMPUIPlayersPictures>()!;
        MPManager.SetPlayers([1, 2]);
        // SetPlayers is followed by a refresh by hand. The join, the departure and the disconnect
        // further down have no such call, so the row must follow those by itself.
        row.Refresh();
        Assert.Equal([2, 1], row.ShownPlayers);
        Assert.Equal(2, row.Pictures.Count(p => p.SceneObject.ActiveSelf));

        // The record is set before the join, so the row and the notice can show the drawn picture
        // from the start.
        MPManager.SetPlayerSpineDataForPicture(3, Person(ContentArt.Cocoa, ContentArt.Lemon));
        MPManager.OnPlayerJoinedAndStartedGame(3);
        Assert.Equal([2, 1, 3], row.ShownPlayers);
        MPPlayersPicturesManager.TryGetPicture(3, out var third);
        Assert.Same(third, row.Pictures[2].Sprite);
        var notice = MPPlayerNotification.Shown.Last();
        Assert.Equal(MPPlayerNotification.StateType.PlayerJoined, notice.State);
        Assert.Same(third, notice.Picture!.Sprite);

        MPManager.OnClientHasOtherClientRemoved(1);
        // With player 1 gone, [2, 1, 3] closes up to [2, 3]: player 3 moves to the second slot and
        // the third is switched off.
        Assert.Equal([2, 3], row.ShownPlayers);
        Assert.False(row.Pictures[2].SceneObject.ActiveSelf);

        MPManager.Disconnect();
        // Disconnecting empties the row completely; this device's own picture goes too.
        Assert.Empty(row.ShownPlayers);
        Assert.DoesNotContain(row.Pictures, p => p.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_players_record_is_kept_under_minus_a_thousand_times_its_uid_a_later_record_replaces_the_first_picture_and_a_departed_players_is_forgotten()
    {
        // The plain picture is asked for first, so the record that follows has to displace a
        // picture already handed out.
        Assert.True(MPPlayersPicturesManager.TryGetPicture(3, out var before));
        MPManager.SetPlayerSpineDataForPicture(3, Person(ContentArt.Cocoa, ContentArt.Lemon));

        Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(-3000, out var stored));
        // The record came in with ID 7 and is stored as 3 × -1000 = -3000, which keeps a player's
        // look apart from a character that has ID 7.
        Assert.Equal(-3000, stored!.ID);
        Assert.Equal(7, Person(ContentArt.Cocoa, ContentArt.Lemon).ID);
        Assert.True(MPPlayersPicturesManager.TryGetPicture(3, out var pictured));
        Assert.NotSame(before, pictured);

        // Gone from the session: the notice still shows the friend, then a new player 3 without a record starts from the plain picture.
        MPManager.OnClientHasOtherClientRemoved(3);
        Assert.Same(pictured, MPPlayerNotification.Shown.Last().Picture!.Sprite);
        Assert.True(MPPlayersPicturesManager.TryGetPicture(3, out var after));
        // The same plain sprite as at the start comes back, so forgetting the player drops the
        // record's picture but not the plain one.
        Assert.Same(before, after);
    }

    /// <summary>
    /// Only the colours vary between calls; the ID and the skin names stay the same, so a changed
    /// picture cannot be put down to either of those.
    /// </summary>
    private static AvatarSpineData Person(Color skin, Color hair) => new(7, [
        new SkinData((int)CharacterCategoryType.Skin, "Skin/1", skin, skin),
        new SkinData((int)CharacterCategoryType.Hair_Front, "Hair_Front/1", hair, hair),
    ], AvatarSizeType.Big, null, SpineType.Character, 1);
}
