using Engine;
using Engine.Input;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Home;

namespace Lumora.Tests.app_framework.shell.home;

/// <summary>A headless engine with the event system, the window manager and the home templates, and the games library when asked.</summary>
internal sealed class HomeFixture : IDisposable
{
    public const float STEP = 1f / 60f;

    public HomeFixture(int width = 1280, int height = 720, bool withLibrary = true, string featuredRoundUrl = "")
    {
        Engine = TestEngine.Create(width, height);
        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        Windows = WindowTemplates.CreateWindowManager()!;
        HomeCanvasContent.Register();
        if (withLibrary)
        {
            Objects.Instantiate(new CodeTemplate("LibraryDataManager", root => root.AddComponent<LibraryDataManager>()!._featuredGameRoundUrl = featuredRoundUrl));
        }
    }

    public TestEngine Engine { get; }

    public WindowManager Windows { get; }

    public HomeButtonsCanvas? Canvas => HomeLayout.Instance?.HomeButtonsCanvas;

    public void Seconds(float seconds) => Engine.Frames((int)MathF.Ceiling(seconds / STEP));

    public void Dispose() => Engine.Dispose();
}
