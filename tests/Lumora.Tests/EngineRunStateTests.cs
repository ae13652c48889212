/*
 * Checks that static state written during one engine run cannot be seen in the run that follows it
 * in the same process. Each test creates an engine, changes static state, disposes that engine,
 * creates a second one and looks at the same state again. Three tests cover cases that need steps
 * of their own. The theory covers the rest by name: Hold writes the state, and IsHeld reads it
 * back in both runs, so a name has to mean the same thing in both methods.
 */
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level.HintBubble;
using Trov.Multiplayer;

namespace Lumora.Tests;

/// <summary>What one engine run leaves in the game's static state is not seen by the next one, as after a relaunch.</summary>
public sealed class EngineRunStateTests
{
    /// <summary>
    /// Written by Hold and compared by IsHeld. The check only tells the runs apart while a fresh
    /// run does not start with this number.
    /// </summary>
    private const int LIVE_BUILD = 4711;
    /// <summary>
    /// One key for both raising and reading the reference count, so the two look at the same
    /// texture.
    /// </summary>
    private const string LIBRARY_TEXTURE = "Library_Poster";

    [Fact]
    public void A_cool_down_set_late_in_one_run_does_not_hold_the_next_run_whose_clock_starts_again()
    {
        using (var first = TestEngine.Create())
        {
            // Moves the first run's clock well ahead before the cool-down is set. The second run
            // is only one frame old when it asks, so a time kept from here would lie in its future
            // and still damp the call.
            first.Frames(600);
            TimeDamper.Set("Run_Cool_Down", 60f);
            // Shows that the cool-down really holds in the first run; without this the final check
            // could pass with damping that never worked.
            Assert.True(TimeDamper.TryDamp("Run_Cool_Down"));
        }

        using var second = TestEngine.Create();
        second.Frames(1);
        Assert.False(TimeDamper.TryDamp("Run_Cool_Down"));
    }

    [Fact]
    public void Eye_references_start_again_in_a_new_run_without_a_level()
    {
        using (TestEngine.Create())
        {
            // Takes ten references so that the numbering has left its first value. If it carried
            // on into the second run, the next reference would not be FIRST_EYE_STENCIL_REF.
            for (var i = 0; i < 10; i++)
            {
                AvatarSpineUtils.TakeNextEyeStencilRef();
            }
        }

        using var second = TestEngine.Create();
        Assert.Equal(AvatarSpineUtils.FIRST_EYE_STENCIL_REF, AvatarSpineUtils.TakeNextEyeStencilRef());
    }

    [Fact]
    public void A_shared_play_session_left_by_one_test_engine_is_over_in_the_next()
    {
        using (TestEngine.Create())
        {
            MPManager.SetMultiplayerGameForTests(true);
            MPManager.SetPlayers([MPHost.HOST_UID, 2]);
            // Gives the session a trace besides the multiplayer flag: player 2 is recorded in a
            // scene, and the next run must have lost both the flag and that record.
            MPManager.SetPlayerScene(2, "Elsewhere");
        }

        using var second = TestEngine.Create();
        Assert.False(MPManager.IsMultiplayerGame);
        Assert.Empty(MPManager.GetAllPlayersInScene("Elsewhere"));
    }

    // What one run holds in memory only, set in the first run and looked for in the next.
    [Theory]
    [InlineData("avatar record kept in memory")]
    [InlineData("suggestion marked and not saved")]
    [InlineData("music muted")]
    [InlineData("scene instance suffix")]
    [InlineData("input taken in this frame")]
    [InlineData("last cloud save date")]
    [InlineData("remote assets table read")]
    [InlineData("live build handed in")]
    [InlineData("world in reset mode")]
    [InlineData("night shown")]
    [InlineData("scene to go back to from the maker")]
    [InlineData("school bus away")]
    [InlineData("rain splash areas loaded")]
    [InlineData("videos muted")]
    [InlineData("screen recording")]
    [InlineData("shared play notice")]
    [InlineData("library texture in use")]
    [InlineData("level init hook")]
    [InlineData("cloud client state synced")]
    [InlineData("analytics context")]
    [InlineData("analytics context replacement")]
    [InlineData("suggestion target listed")]
    [InlineData("back key handler")]
    [InlineData("window sound player")]
    [InlineData("splash override")]
    [InlineData("mute switches reader")]
    [InlineData("save folder override")]
    public void What_one_run_held_is_gone_in_the_next(string held)
    {
        // The first engine is disposed at the end of this block, before the second is created, so
        // the two never live at once and the check below sees only what outlasted the first.
        using (var first = TestEngine.Create())
        {
            first.Frames(3);
            Hold(held);
            // Guards the test against proving nothing: if Hold had no effect, the state would be
            // missing in the second run as well and the last assertion would pass anyway.
            Assert.True(IsHeld(held));
        }

        using var second = TestEngine.Create();
        second.Frames(3);
        Assert.False(IsHeld(held));
    }

    /// <summary>
    /// Sets the state named by the theory's data. A new case needs the same text in three places:
    /// the InlineData, here and in IsHeld. A name missing here changes nothing, so the check in the
    /// first run fails, or IsHeld throws if it does not know the name either.
    /// </summary>
    private static void Hold(string held)
    {
        switch (held)
        {
            case "avatar record kept in memory":
                LevelAvatarData.Multiplayer_SetData(new LevelAvatarData { characterId = 41, gameSceneId = "Room" });
                break;
            case "suggestion marked and not saved":
                LevelHintBubbleState.MarkAsUsed(LevelHintBubbleType.Crafting, 4, 1);
                break;
            case "music muted":
                ZankGameSettings.SetMusicMute(true);
                break;
            case "scene instance suffix":
                GameSceneManager.CurrentSceneSuffix = "Second";
                break;
            case "input taken in this frame":
                // The result is ignored because the call itself takes the input. No frame is
                // stepped before IsHeld asks again, so the second request falls in the same frame
                // and is refused.
                MultiTouchProtection.TryReceiveInput();
                break;
            case "last cloud save date":
                CPManager.Instance.SetLastSaveDate(DateTimeOffset.UtcNow);
                break;
            case "remote assets table read":
                KelmCore.RemoteAssetsGC.RemoteAssetsGCManager.LoadData();
                break;
            case "live build handed in":
                TrovRemoteConfigManager.Instance.Data.liveBuildNumber = LIVE_BUILD;
                break;
            case "world in reset mode":
                Trov.PersistentData.WorldResetManager.EnterResetGameMode();
                break;
            case "night shown":
                Trov.World.BackgroundPlanet.SetIsDayData(Trov.World.TimeOfDay.Night);
                break;
            case "scene to go back to from the maker":
                // IsHeld compares this with the default scene name and not with null, so the value
                // here must differ from that default.
                Trov.AvatarMaker.AvatarMakerLobbyManager.PreviousSceneID = "Room_Second";
                break;
            case "school bus away":
                Game.Level.LevelSchoolBus.IsAtStartingPoint = false;
                break;
            case "rain splash areas loaded":
                Trov.Level.LevelVFXArea.AddVFXAreaData(new Trov.Level.VFXAreaData());
                break;
            case "videos muted":
                // Mutes through the button's own click handler. IsHeld reads the static flag, not
                // this object, which is why the flag could outlast the run that made the button.
                new Engine.SceneObject("Mute").AddComponent<ToggleVideoMuteButton>()!.OnClick();
                break;
            case "screen recording":
                Trov.AvatarMaker.ScreenRecordingManager.StartCountdown();
                break;
            case "shared play notice":
                MPManager.Notice("The world closed.");
                break;
            case "library texture in use":
                LibraryManager.IncrementTextureOutsideOfSceneRefCount(LIBRARY_TEXTURE);
                break;
            case "level init hook":
                // The handler does nothing because only its presence counts; IsHeld looks at the
                // number of items in the hook's list.
                Trov.Level.LevelManager.OnPostInitAction += static () => { };
                break;
            case "cloud client state synced":
                // IsHeld takes any server time other than 0 as synced, so both numbers are
                // non-zero.
                KelmCloud.User.OnClientStateSynced(1_000, 2_000);
                break;
            case "analytics context":
                Context.Set(["Feed"]);
                break;
            case "analytics context replacement":
                Context.OverrideValues["{Trigger}"] = "Banner";
                break;
            case "suggestion target listed":
                // Found again through its type and match number, not by reference, so IsHeld needs
                // no link to this instance.
                LevelHintBubbleTargets.AddItem(new HintTarget());
                break;
            case "back key handler":
                WindowManager.OnBackButtonAction += static () => true;
                break;
            case "window sound player":
                WindowSounds.Player = static (_, _) => { };
                break;
            case "splash override":
                CompanySplashManager.OverrideNextSceneAction = static () => { };
                break;
            case "mute switches reader":
                TrovUtils.GameMuteSwitchesReader = static () => (true, true);
                break;
            case "save folder override":
                Trov.PersistentData.PersistentDataManager.OverrideGetFolderNameAction = static () => "World";
                break;
        }
    }

    /// <summary>
    /// Expected to be true right after Hold and false in the next run. Each arm tests for a
    /// departure from the fresh state: a flag, a count above 0, a value that is not null, or a
    /// marker such as build 4711. The input arm is not a pure read: when input is free, asking
    /// takes it, so a second call in the same frame would give a different answer. An unknown name
    /// throws, so a misspelt case cannot pass as gone.
    /// </summary>
    private static bool IsHeld(string held) => held switch
    {
        "avatar record kept in memory" => LevelAvatarData.TryGetData(41, out _),
        "suggestion marked and not saved" => LevelHintBubbleState.IsUsed(LevelHintBubbleType.Crafting, 4, 1),
        "music muted" => ZankGameSettings.IsMusicMute,
        "scene instance suffix" => GameSceneManager.CurrentSceneSuffix is not null,
        "input taken in this frame" => !MultiTouchProtection.TryReceiveInput(),
        "last cloud save date" => CPManager.Instance.LastSaveDateAsDateTimeOffset is not null,
        "remote assets table read" => KelmCore.RemoteAssetsGC.RemoteAssetsGCManager.IsLoaded,
        "live build handed in" => TrovRemoteConfigManager.Instance.Data.liveBuildNumber == LIVE_BUILD,
        "world in reset mode" => Trov.PersistentData.WorldResetManager.IsGameInResetMode,
        "night shown" => Trov.World.BackgroundPlanet.CurrentTimeOfDay == Trov.World.TimeOfDay.Night,
        "scene to go back to from the maker" => Trov.AvatarMaker.AvatarMakerLobbyManager.PreviousSceneID != Trov.AvatarMaker.AvatarMakerLobbyManager.DEFAULT_PREVIOUS_SCENE_NAME,
        "school bus away" => !Game.Level.LevelSchoolBus.IsAtStartingPoint,
        "rain splash areas loaded" => Trov.Level.LevelVFXArea.vfxAreaDataList.Count > 0,
        "videos muted" => ToggleVideoMuteButton.IsVideoMute,
        "screen recording" => Trov.AvatarMaker.ScreenRecordingManager.IsRecordingStatic,
        "shared play notice" => MPManager.LastNotice.Length > 0,
        "library texture in use" => LibraryManager.GetTextureOutsideOfSceneRefCount(LIBRARY_TEXTURE) > 0,
        "level init hook" => Trov.Level.LevelManager.OnPostInitAction.Items.Count > 0,
        "cloud client state synced" => KelmCloud.User.ServerTimeFromLastClientState != 0,
        "analytics context" => Context.Current is not null,
        "analytics context replacement" => Context.OverrideValues.Count > 0,
        "back key handler" => WindowManager.OnBackButtonAction is not null,
        "window sound player" => WindowSounds.Player is not null,
        "splash override" => CompanySplashManager.OverrideNextSceneAction is not null,
        "mute switches reader" => TrovUtils.GameMuteSwitchesReader is not null,
        "save folder override" => Trov.PersistentData.PersistentDataManager.OverrideGetFolderNameAction is not null,
        "suggestion target listed" => LevelHintBubbleTargets.TryGetItems(HintTarget.TYPE, HintTarget.MATCH, out var targets) && targets!.Count > 0,
        _ => throw new ArgumentOutOfRangeException(nameof(held)),
    };

    /// <summary>
    /// The least a target needs in order to be listed and looked up.
    /// </summary>
    private sealed class HintTarget : ILevelHintBubbleTarget
    {
        public const LevelHintBubbleType TYPE = LevelHintBubbleType.Crafting;
        /// <summary>
        /// Returned by GetMatchID and passed to TryGetItems together with TYPE, so the entry added
        /// under Crafting and 7 is the one looked for.
        /// </summary>
        public const int MATCH = 7;

        /// <summary>
        /// Claims no match with any other target; the test finds this one through its type and
        /// number.
        /// </summary>
        public bool IsMatching(ILevelHintBubbleTarget other) => false;

        public Engine.Rendering.Sprite? GetSprite() => null;

        public LevelHintBubbleType GetHintBubbleType() => TYPE;

        public int GetMatchID() => MATCH;
    }
}
