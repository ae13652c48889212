/*
 * Drives whole screen changes through a ScreenLoader on a test engine and checks where the new
 * screen enters, what the callbacks receive and what is left afterwards. Start registers the
 * scenes, loads one and adds the loader; a test then requests a move and RunUntil steps frames
 * until a condition holds. MoveRecord listens to the loader's static callbacks meanwhile, so it
 * must exist before the move and be disposed after it, or its handlers would stay subscribed into
 * later tests.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Ui;
using KelmCore;
using Lumora.Content;

namespace Lumora.Tests.app_framework.shell.screens;

public sealed class ScreenLoaderTests
{
    private const float STEP = 1f / 60f;
    private const string BARE_SCENE = "Bare";

    /// <summary>
    /// From scene 2 to 5 the index rises, so the new screen starts one window width to the right,
    /// at +1280; from 5 to 2 it starts at -1280.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 1f)]
    [InlineData(5, 2, -1f)]
    public void A_slide_by_build_index_enters_from_the_side_the_index_goes_to_and_ignores_requests_until_it_ends(int from, int to, float side)
    {
        using var t = TestEngine.Create();
        var loader = Start(t, from);
        var outgoing = loader.currentCanvas ?? ScreenLoader.FindScreenCanvas(t.Engine.Scenes.ActiveScene)!;
        var handed = new SceneObject("Handed");
        // Keeps the object from dying with the outgoing scene, since the end callback must still
        // hand over the same one.
        handed.KeepAlive();
        var record = Record(t);
        try
        {
            Assert.Equal(0f, loader.Progress);
            loader.MoveToScene(to, 0.5f, ScreenTransition.Slide, handed);
            // Asks for scene 0 while the first move is running. The final scene being S{to} and
            // the single entry in each callback list show that it was dropped, not queued.
            loader.MoveToScene(0, 0.5f, ScreenTransition.Slide, null);
            Assert.True(loader.IsLoadingScreen);
            // The slide starts some frames after the request, so its time is counted from the
            // start callback.
            RunUntil(t, () => record.Started.Count > 0);
            // About 0.45 s into a 0.5 s slide, so the loader must still be busy.
            t.Frames((int)(0.45f / STEP));
            Assert.True(loader.IsLoadingScreen);
            RunUntil(t, () => !loader.IsLoadingScreen);
        }
        finally
        {
            record.Dispose();
        }

        Assert.Equal($"S{to}", t.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(side * 1280f, record.IncomingStartX);
        Assert.Equal([handed], record.Started);
        Assert.Equal([handed], record.Ended);
        Assert.False(outgoing.IsAlive());
        Assert.Equal(1f, loader.Progress);
        var shown = loader.currentCanvas!;
        Assert.Equal(0, shown.SortingOrder);
        Assert.Equal(0f, shown.Transform.GetChild(0).LocalPosition.X, 3);
    }

    [Fact]
    public void The_back_key_slides_back_to_its_scene_from_the_left()
    {
        using var t = TestEngine.Create();
        var loader = Start(t, 3);
        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        var windows = WindowTemplates.CreateWindowManager()!;
        // S3 to S4 raises the index, which by the index rule would enter from the right. The
        // expected -1280 therefore shows that going back sets its own side.
        windows.nameBackScene["S3"] = new BackSceneLoadConfig { backScene = "S4", withAnimation = true };
        using var record = Record(t);

        t.Backend.PressKey(Key.Escape);
        RunUntil(t, () => record.Ended.Count > 0);

        Assert.Equal("S4", t.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(-1280f, record.IncomingStartX);
        Assert.False(loader.IsLoadingScreen);
    }

    [Fact]
    public void A_move_without_a_slide_swaps_the_screens_and_keeps_their_order()
    {
        using var t = TestEngine.Create();
        var loader = Start(t, 1);
        using var record = Record(t);

        loader.MoveToScene("S3", ScreenTransitionDirection.Right, 0.5f, ScreenTransition.None, null);
        RunUntil(t, () => !loader.IsLoadingScreen);

        Assert.Equal("S3", t.Engine.Scenes.ActiveScene.Name);
        Assert.Empty(record.Started);
        // The end callback runs once with the null that was passed in, while the start callback is
        // not raised without a slide.
        Assert.Equal([null], record.Ended);
        Assert.Equal(0, loader.currentCanvas!.SortingOrder);
    }

    [Fact]
    public void A_move_that_cannot_load_or_finds_no_screen_leaves_nothing_hanging()
    {
        using var t = TestEngine.Create();
        var loader = Start(t, 2);
        var first = ScreenLoader.FindScreenCanvas(t.Engine.Scenes.ActiveScene)!;

        loader.MoveToScene("Nowhere", ScreenTransitionDirection.Right, 0.5f, ScreenTransition.Slide, null);
        // An unknown scene is refused within the call itself, with no frame run, and the outgoing
        // canvas must not stay marked as kept alive.
        Assert.False(loader.IsLoadingScreen);
        Assert.False(first.SceneObject.IsKeptAlive);

        loader.MoveToScene(BARE_SCENE, ScreenTransitionDirection.Right, 0.5f, ScreenTransition.Slide, null);
        RunUntil(t, () => !loader.IsLoadingScreen);
        t.Frames(1);

        Assert.Equal(BARE_SCENE, t.Engine.Scenes.ActiveScene.Name);
        Assert.False(first.IsAlive());
        // The count covers both failed moves; the next check ties one of the errors to the missing
        // canvas.
        Assert.Equal(2, t.Errors.Count());
        Assert.Contains(t.Errors, e => e.Message.Contains($"scene[{BARE_SCENE}] has no root \"Canvas\""));
    }

    /// <summary>Scenes S0 to S5, each with a screen canvas, then one without; the loader in scene S<paramref name="index"/>.</summary>
    private static ScreenLoader Start(TestEngine t, int index)
    {
        // Registration order has to match the names, because the slide test moves by build index
        // and then expects the scene S{to}.
        for (var i = 0; i <= 5; i++)
        {
            t.Engine.Scenes.Register($"S{i}", _ =>
            {
                var canvas = new SceneObject(ScreenLoader.SCREEN_CANVAS_NAME);
                canvas.AddComponent<UiCanvas>();
                // Stretched over the canvas and added as its first child, which is the transform
                // whose X the slide tests read.
                var screen = new SceneObject("Screen", canvas.Transform).AddComponent<UiRect>()!;
                (screen.AnchorMin, screen.AnchorMax, screen.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
            });
        }

        // Registered last so that it does not shift the indices of S0 to S5.
        t.Engine.Scenes.Register(BARE_SCENE, _ => new SceneObject("Other"));
        t.Engine.Scenes.LoadImmediate($"S{index}");
        var loader = new SceneObject("ScreenLoader").AddComponent<ScreenLoader>()!;
        t.Frames(1);
        return loader;
    }

    private static void RunUntil(TestEngine t, Func<bool> condition)
    {
        // Stops after 300 frames, five seconds at 60 a second, so a stuck move fails the assertion
        // below instead of hanging. A condition that already holds runs no frame.
        for (var i = 0; i < 300 && !condition(); i++)
        {
            t.Frames(1);
        }

        Assert.True(condition());
    }

    private static MoveRecord Record(TestEngine t) => new(t);

    /// <summary>The objects the two callbacks were given, and where the incoming screen stood when the slide began.</summary>
    private sealed class MoveRecord : IDisposable
    {
        private readonly TestEngine _t;

        public MoveRecord(TestEngine t)
        {
            _t = t;
            ScreenLoader.OnStartLoadingScreenCallback += OnStart;
            ScreenLoader.OnEndLoadingScreenCallback += OnEnd;
        }

        public List<SceneObject?> Started { get; } = new();

        public List<SceneObject?> Ended { get; } = new();

        /// <summary>
        /// Stays null until a start callback arrives.
        /// </summary>
        public float? IncomingStartX { get; private set; }

        public void Dispose()
        {
            ScreenLoader.OnStartLoadingScreenCallback -= OnStart;
            ScreenLoader.OnEndLoadingScreenCallback -= OnEnd;
        }

        private void OnStart(SceneObject? handed)
        {
            Started.Add(handed);
            // Must be read inside the callback, as the position changes once the slide runs. By
            // then the active scene is already the incoming one.
            IncomingStartX = ScreenLoader.FindScreenCanvas(_t.Engine.Scenes.ActiveScene)!.Transform.GetChild(0).LocalPosition.X;
        }

        private void OnEnd(SceneObject? handed) => Ended.Add(handed);
    }
}
