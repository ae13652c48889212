using BenchmarkDotNet.Running;

namespace Lumora.Bench;

public static class Program
{
    /// <summary>
    /// "render" runs the windowed side-by-side with raw raylib, "render people" the windowed frame of 50 dressed people,
    /// "people" the same 50 people headless only against their stand-ins ("people idle": 100 idle people, "people still":
    /// the same standing frozen; a number last sets the rounds),
    /// "world-map" the world map's window frame, "cloud" the local cloud's requests per second on each store, "cloud-save"
    /// the cloud's saves per second against a plain file endpoint, "visits"
    /// the park's first visit against its later ones headless, "register" the launch's registering of the game, "park-save" the park's save against a plain write,
    /// "skaters" the skaters' frame against the plain level frame; "phone" the street's frame with the phone shut and open;
    /// "library" the library scrolled with its pictures loading and letting go against the same pictures as plain sprites;
    /// "park-rain" the park's frame in clear weather against rain; "split-view" the upper floor in maker mode with the
    /// warehouse open and a piece carried across against the split closed;
    /// anything else goes to BenchmarkDotNet.
    /// </summary>
    public static int Main(string[] args)
    {
        // "scene-changes" (or "scene-changes window"): the memory over 100 scene changes between the map and five places.
        if (args is ["scene-changes", .. var rest])
        {
            return SceneChangesMemory.Run(window: rest is ["window"]);
        }

        if (args is ["render", "people"])
        {
            return RenderPeopleFrame.Run();
        }

        if (args is ["people", .. var peopleArgs])
        {
            var idle = peopleArgs is ["idle", ..];
            var still = peopleArgs is ["still", ..];
            var rounds = peopleArgs.Length > 0 && int.TryParse(peopleArgs[^1], out var r) && r > 0 ? r : (int?)null;
            return PeopleHeadlessTimes.Run(idle, still, rounds);
        }

        if (args is ["render"])
        {
            return RenderSideBySide.Run();
        }

        if (args is ["park-save"])
        {
            return ParkSaveTimes.Run();
        }

        if (args is ["register"])
        {
            return RegisterTimes.Run();
        }

        if (args is ["visits"])
        {
            return PlaceVisitTimes.Run();
        }

        if (args is ["visits", "fresh"])
        {
            return FreshProcessVisits.Run();
        }

        if (args is ["visits", FreshProcessVisits.CHILD, var codeAhead])
        {
            return FreshProcessVisits.RunChild(int.TryParse(codeAhead, out var kind) ? kind : 0);
        }

        if (args is ["world-map"])
        {
            return WorldMapFrame.Run();
        }

        if (args is ["phone"])
        {
            return PhoneFrameTimes.Run();
        }

        if (args is ["split-view"])
        {
            return SplitViewFrameTimes.Run();
        }

        if (args is ["park-rain"])
        {
            return ParkRainFrameTimes.Run();
        }

        if (args is ["skaters", ..])
        {
            return SkatersSideBySide.Run(args[1..]);
        }

        if (args is ["cloud-save"])
        {
            return CloudSaves.Run();
        }

        if (args is ["library"])
        {
            return LibraryScrollFrameTimes.Run();
        }

        if (args is ["cloud"])
        {
            return CloudRequests.Run();
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
