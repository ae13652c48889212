using System.Numerics;
using Engine;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.app_framework.storage;
using Skiv;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.skills;

/// <summary>
/// The game as the skills need it: the scenes and sounds, the file store with the install's key, the pop-ups, the
/// server's clock and the skills' tracker; then a place with a maker avatar in it.
/// </summary>
internal static class SkivWorld
{
    public const int MAKER_ID = 7;
    public const long TEN_AM_UTC = 1_798_797_600_000; // 2027-01-01 10:00:00 UTC

    public static TestEngine Start(FakeKelmApi? keychain = null, TestEngine? engine = null, long? serverTimeMs = TEN_AM_UTC)
    {
        var t = engine ?? TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        TestKit.StartGameSounds(t);
        KelmApi.Use(keychain ?? new FakeKelmApi());
        new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
        new SceneObject(AndroidKeycainManager.OBJECT_NAME).AddComponent<AndroidKeycainManager>();
        new SceneObject("FileManager").AddComponent<FileManager>();
        new SceneObject("Time").AddComponent<TrovTimeManager>();
        GamePopupsContent.EnsureManager();
        Objects.Instantiate(Content.Skills.SkivContent.TrackerTemplate, null);
        t.Frames(3);
        if (serverTimeMs is { } ms)
        {
            KelmCloud.User.OnClientStateSynced(ms, 0);
        }

        Assert.True(TrovSkillManager.Instance!.IsInit);
        return t;
    }

    /// <summary>The scenes, pop-ups, clock and tracker beside a launch that brings its own storage and cloud (the cloud's fixture).</summary>
    public static void StartBesideCloud(TestEngine t)
    {
        GameScenes.RegisterAll(t.Engine.Scenes);
        new SceneObject("Time").AddComponent<TrovTimeManager>();
        GamePopupsContent.EnsureManager();
        Objects.Instantiate(Content.Skills.SkivContent.TrackerTemplate, null);
    }

    /// <summary>Loads <paramref name="sceneName"/> and runs its start.</summary>
    public static void Load(TestEngine t, string sceneName)
    {
        t.Engine.Scenes.LoadImmediate(sceneName);
        t.Frames(3);
    }

    /// <summary>A person made in the maker, saved as the maker saves it and brought into the place.</summary>
    public static LevelCharacter BringMaker(TestEngine t, int id = MAKER_ID, params string[] extraSkins)
    {
        var skins = SpineTypeUtils.GetCharacterDefaultSkinDatas();
        foreach (var skin in extraSkins)
        {
            skins.Add(new SkinData(0, skin, Color.White, Color.White));
        }

        AvatarSpineDataManager.SaveCharacter(id, skins, AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character);
        var avatar = LevelUtils.SpawnAvatar(id, new Vector2(GirlsLivingRoomStage.STAGE_X, ParkScene.GROUND_TOP), null, null, null, true, null, false);
        t.Frames(2);
        return Assert.IsType<LevelCharacter>(avatar);
    }

    /// <summary>The stage's dance <paramref name="name"/> played on <paramref name="person"/> until its cycle has ended.</summary>
    public static void Dance(TestEngine t, LevelCharacter person, string name)
    {
        var stage = Objects.Find("Stage Top")!.GetComponent<LevelCAHandlerBase>()!;
        var ended = false;
        void OnEnd(ICATarget target, LevelCAConfig config, string full) => ended |= target == (ICATarget)person && config.name == name;
        LevelCAHandlerBase.OnAnimationCycleFullEndStaticAction += OnEnd;
        try
        {
            person.PlayContextualAnimation(stage, stage.GetAnimations().Find(c => c.name == name)!);
            Assert.True(TestKit.RunUntil(t, () => ended, 1200), $"dance[{name}] never ended");
        }
        finally
        {
            LevelCAHandlerBase.OnAnimationCycleFullEndStaticAction -= OnEnd;
        }

        t.Frames(2);
    }

    /// <summary>The progress shown on the notification on screen ("1/2"), or null.</summary>
    public static string? Notification() =>
        Trov.GamePopups.GamePopupsManager.Instance?.CurrentActiveNotification?.DoneTasksText?.Text;
}
