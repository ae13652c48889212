/*
 * Builds the scene that the home screen tests share, in the order engine, event system, window
 * manager, localization, home templates, library. The engine comes first because the scene objects
 * are created in it. Tests then add the home layout themselves, step time through Seconds or
 * Engine, and dispose the fixture to end the engine.
 */
using Engine;
using Engine.Input;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Home;
using Lumora.Tests.app_framework.features.library;

namespace Lumora.Tests.app_framework.shell.home;

/// <summary>A headless engine with the event system, the window manager and the home templates, and the games library (with a featured game when given its icon's address) when asked.</summary>
internal sealed class HomeFixture : IDisposable
{
    public const float STEP = 1f / 60f;
    public const int FEATURED_GAME_ID = 7;

    public HomeFixture(int width = 1280, int height = 720, bool withLibrary = true, string featuredRoundUrl = "")
    {
        Engine = TestEngine.Create(width, height);
        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        Windows = WindowTemplates.CreateWindowManager()!;
        new SceneObject("LocalizationManager").AddComponent<LocalizationManager>();
        HomeCanvasContent.Register();
        if (withLibrary)
        {
            var data = new LibraryData { regularStructure = new LibraryRegularStructure() };
            if (featuredRoundUrl.Length > 0)
            {
                // The featured section refers to its game by id, so the game must also be in the
                // list. With an empty address neither is added.
                data.games.Add(new LibraryGame { id = FEATURED_GAME_ID, roundUrl = featuredRoundUrl });
                data.regularStructure.featured = new LibraryFeaturedSection { gameId = FEATURED_GAME_ID };
            }

            LibraryServices.Create().SetLibraryData(data);
        }
    }

    public TestEngine Engine { get; }

    public WindowManager Windows { get; }

    /// <summary>
    /// Null until a HomeLayout exists and has made its canvas, so tests can poll it while waiting.
    /// </summary>
    public HomeButtonsCanvas? Canvas => HomeLayout.Instance?.HomeButtonsCanvas;

    /// <summary>
    /// Rounds up to whole frames: 0.01 s still runs one.
    /// </summary>
    public void Seconds(float seconds) => Engine.Frames((int)MathF.Ceiling(seconds / STEP));

    public void Dispose() => Engine.Dispose();
}
