using Engine;
using Engine.Storage;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.game_framework.contextual_animation;

/// <summary>The furnished room with its two people and the animation menu, for the animation tests.</summary>
internal static class AnimationRoom
{
    private const string TRIAL = "AnimationRoomTrial";

    /// <summary>Loads the room; with <paramref name="hintSeen"/> the menu's first-time page hint is spent already.</summary>
    public static TestEngine Load(bool hintSeen = true)
    {
        var t = TestEngine.Create();
        Preferences.SetInt(LevelContextualAnimationMenu.MORE_THAN_ONE_PAGE_FTUE_PLAYER_PREFS_KEY, hintSeen ? 1 : 0);
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
