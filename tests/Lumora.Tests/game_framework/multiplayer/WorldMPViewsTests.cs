using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.World;
using Trov;
using Trov.Game.World.Buildings;
using Trov.Multiplayer;
using Trov.Multiplayer.WorldScene;
using Trov.World;
using Trov.World.Buildings;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>
/// The map during a session: the players' pictures over the buildings of their places, the count out of four, and the
/// tab with the code that a tap slides out.
/// </summary>
public sealed class WorldMPViewsTests : IDisposable
{
    private readonly TestEngine _t = TestEngine.Create();
    private readonly ReplaySession _session;

    public WorldMPViewsTests()
    {
        _session = ReplaySession.Enter(2);
        WorldMapScene.Register(_t.Engine.Scenes);
        _t.Engine.Scenes.LoadImmediate(WorldMapScene.NAME);
        _t.Frames(2);
    }

    public void Dispose()
    {
        foreach (var notice in MPPlayerNotification.Shown.ToList())
        {
            Objects.DestroyImmediate(notice.SceneObject);
        }

        _session.Dispose();
        _t.Dispose();
    }

    [Fact]
    public void Players_in_one_place_stand_side_by_side_over_its_building_a_player_at_home_has_none_and_moves_and_departures_redraw()
    {
        var manager = Objects.FindFirst<WorldMPPlayersLocationIndicatorsManager>()!;
        var house = WorldBuilding.All.Single(b => b.WorldBuildingType == WorldBuildingType.GirlsHouse_Z1B1);
        var park = WorldBuilding.All.Single(b => b.WorldBuildingType == WorldBuildingType.Campsite_Z2B1);
        var room = GameSceneManager.GetSceneIdFromSceneName(LevelType.GirlsRoom_Z1B1L2.GetSceneName());
        MPManager.SetPlayerScene(1, room);
        MPManager.SetPlayerScene(3, "Home");
        MPManager.SetPlayerScene(2, GameSceneManager.GetSceneIdFromSceneName(LevelType.GirlsLivingRoom_Z1B1L1.GetSceneName()));

        // The living room is a floor of the same house: both pictures over it, 1.3 apart, in the order of the map of scenes.
        Assert.Equal([1, 2], manager.Indicators.Select(i => i.PlayerUID));
        var first = manager.Indicators[0].Transform.Position;
        var second = manager.Indicators[1].Transform.Position;
        Assert.Equal(house.Transform.Position.X, first.X, 3);
        Assert.Equal(house.Transform.Position.Y + 3f, first.Y, 3);
        Assert.Equal(1.3f, second.X - first.X, 3);
        Assert.Equal(first.Y, second.Y, 3);
        Assert.All(manager.Indicators, i => Assert.NotNull(i.AvatarPicture!.Sprite));

        MPManager.SetPlayerScene(2, GameSceneManager.GetSceneIdFromSceneName(LevelType.Park_L40.GetSceneName()));
        Assert.Equal(2, manager.Indicators.Count);
        Assert.Equal(park.Transform.Position.X, manager.Indicators.Single(i => i.PlayerUID == 2).Transform.Position.X, 3);
        Assert.Equal(house.Transform.Position.X, manager.Indicators.Single(i => i.PlayerUID == 1).Transform.Position.X, 3);
        _t.Frames(1);
        Assert.Equal(2, Objects.FindAll<WorldMPUIPlayerLocationIndicator>().Count);

        MPManager.OnClientHasOtherClientRemoved(1);
        Assert.Equal([2], manager.Indicators.Select(i => i.PlayerUID));
        Assert.Empty(_t.Errors);
    }

    [Fact]
    public void The_count_follows_joins_and_departures_out_of_four_and_a_guest_reads_the_code_it_typed_in_capitals_on_a_tab_a_tap_slides_out()
    {
        var count = Objects.FindFirst<WorldMPUIPlayersCountViewer>()!;
        MPManager.SetPlayers([1, 2]);
        MPManager.OnPlayerJoinedAndStartedGame(3);
        Assert.Equal("3", count.Text!.Text);
        Assert.Equal("/4", count.OutOfText!.Text);
        MPManager.OnClientHasOtherClientRemoved(1);
        Assert.Equal("2", count.Text.Text);

        // This device joined: the guest's word shows, not the host's.
        var state = Objects.FindFirst<WorldMPUIConnectionTypeViewer>()!;
        Assert.False(state.HostState!.ActiveSelf);
        Assert.True(state.ClientState!.ActiveSelf);

        // The map opened again with the code the guest typed.
        ((RecordingConnection)MPManager.Connection!).SetJoinCode("bx7k2q");
        _t.Engine.Scenes.LoadImmediate(WorldMapScene.NAME);
        _t.Frames(2);
        var viewer = Objects.FindFirst<WorldMPUIJoinCodeViewer>()!;
        Assert.Equal("BX7K2Q", viewer.JoinCodeText!.Text);
        Assert.False(viewer.IsOpen);
        Assert.Equal(WorldMPUIJoinCodeViewer.CLOSED_X, viewer.JoinCodeViewer!.AnchoredPosition.X, 2);

        // The tab's end at the screen's right edge, where a child taps it (screen y counts up from the bottom).
        var tab = viewer.JoinCodeViewer;
        var screenRight = new Vector2(_t.Backend.ScreenWidth - 20f, _t.Backend.ScreenHeight - WorldMultiplayerContent.TAB_TOP);
        _t.Click(screenRight, settleFrames: 12);
        Assert.True(viewer.IsOpen);
        Assert.Equal(WorldMPUIJoinCodeViewer.OPEN_X, tab.AnchoredPosition.X, 2);
        _t.Click(screenRight, settleFrames: 12);
        Assert.False(viewer.IsOpen);
        Assert.Equal(WorldMPUIJoinCodeViewer.CLOSED_X, tab.AnchoredPosition.X, 2);
    }
}
