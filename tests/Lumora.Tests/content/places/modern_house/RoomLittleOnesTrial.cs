/*
 * Builds a trial scene with the house's babies, toddler, pets, strollers and play corner, and
 * gives other tests short ways to act on it. Load has to run first, since the helpers look beings
 * and areas up by name in the loaded scene. From there a test can place the toddler by dragging,
 * start a named animation through a being's handler and read back what a track is playing.
 */
using Engine;
using Engine.Skeletal;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.content.places.modern_house;

/// <summary>The room's little ones with their seats, places and things, built on their own.</summary>
internal static class RoomLittleOnesTrial
{
    public const float GROUND = ParkScene.GROUND_TOP;
    private const string TRIAL = "RoomLittleOnesTrial";

    public static TestEngine Load(TestEngine? engine = null)
    {
        var t = engine ?? TestEngine.Create();
        // The splash template is registered before the scene is built and loaded, on every call,
        // including one with a relaunched engine.
        PlayFountainSplash.RegisterTemplate();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
            Beings.Build(GROUND);
            RoomPets.Build(GROUND);
            RoomBeingsAnimations.Build();
            Nursery.Build(GROUND);
            RoomStrollers.Build(GROUND);
            RoomPlayCorner.Build(GROUND);
            RoomLittleOnes.Build(GROUND);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }

    public static LevelToddler Toddler() => Objects.Find("Toddler")!.GetComponent<LevelToddler>()!;

    public static LevelBaby Baby(string name = "Baby") => Objects.Find(name)!.GetComponent<LevelBaby>()!;

    /// <summary>
    /// Finds the object by name and expects a component of type T on it; the null checks are
    /// suppressed, so a wrong name fails at the call.
    /// </summary>
    public static T Area<T>(string name)
        where T : Component => Objects.Find(name)!.GetComponent<T>()!;

    /// <summary>Puts the toddler down on the area as a finger does, grabbing it by its body.</summary>
    public static void PutToddlerOn(TestEngine t, LevelDropArea area)
    {
        var toddler = Toddler();
        // The release point is raised by 0.8, the same as the grab height, so the toddler's own
        // position comes down at the area's.
        TestKit.DragAndRelease(t, toddler, () => new System.Numerics.Vector2(area.Transform.Position.X, area.Transform.Position.Y) + new System.Numerics.Vector2(0f, 0.8f), 0.8f);
        t.Frames(30);
        // Being parented to the area's transform is the proof that it was accepted; a toddler that
        // missed fails here.
        Assert.Same(area.Transform, toddler.Transform.Parent);
    }

    public static string? Track(LevelItem being, int track) => being.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(track);

    /// <summary>Plays the named config of the handler of type <typeparamref name="T"/> the being has now.</summary>
    public static T Play<T>(ICATarget being, string config)
        where T : LevelCAHandlerBase
    {
        // Exactly one handler of type T must be present, so the being has to be seated or paired
        // before this call.
        var handler = being.CAHandlers.OfType<T>().Single();
        being.PlayContextualAnimation(handler, handler.GetAnimations().Single(c => c.name == config));
        return handler;
    }
}
