using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Trov;
using Trov.PersistentData;

namespace Lumora.Content.Startup;

/// <summary>
/// The game's first scene, the one after the splash: it shows the title, makes the game framework's services that live
/// for the whole run (the loading screen, the saved world state, the initiator) and then goes on to the home screen.
/// </summary>
public static class GameStartScene
{
    public const string NAME = "GameStart";

    /// <summary>The game's name as the player's language writes it.</summary>
    public const string TITLE_KEY = "home_title";

    public static void Register(SceneManager scenes) => scenes.Register(NAME, Build, holdsLittle: true);

    private static void Build(Scene scene)
    {
        StartupUi.Camera(ContentArt.Sky.Lighten(0.6f));
        var title = new SceneObject("Title");
        title.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var text = title.AddComponent<TextView>();
        text.Text = AppInfo.ProductName;
        text.FontSize = 96f;
        text.Color = ContentArt.Ink;
        text.HorizontalAlignment = HorizontalTextAlignment.Center;
        var localized = title.AddComponent<KelmCore.LocalizedTextTMPro>();
        localized.key = TITLE_KEY;
        localized.changeFontToLangauge = true;

        LoadingScreenContent.CreateManager();
        new SceneObject(nameof(GameStartFlow)).AddComponent<GameStartFlow>();
    }

    /// <summary>
    /// The game framework's services that live for the whole run, made while the title shows (its first frame is drawn
    /// before them), so their loading of the saved world takes place within the title's moment rather than before it.
    /// </summary>
    public static void CreateServices()
    {
        if (!PersistentDataManager.Instance.IsAlive())
        {
            var saves = new SceneObject(nameof(PersistentDataManager));
            saves.AddComponent<PersistentDataManager>();
            saves.KeepAlive();
        }

        if (Trov.Inventory.InventoryManager.Instance is null)
        {
            new SceneObject(nameof(Trov.Inventory.InventoryManager)).AddComponent<Trov.Inventory.InventoryManager>();
        }

        if (Trov.InteractionHistory.InteractionHistoryManager.Instance is null)
        {
            new SceneObject(nameof(Trov.InteractionHistory.InteractionHistoryManager)).AddComponent<Trov.InteractionHistory.InteractionHistoryManager>();
        }

        Trov.Multiplayer.MPManager.EnsureCreated();
        Trov.ScavengerHunt.ScavengerHuntManager.EnsureCreated();
        if (Objects.FindFirst<KelmWorldCoreInitiator>() is null)
        {
            new SceneObject(nameof(KelmWorldCoreInitiator)).AddComponent<KelmWorldCoreInitiator>();
        }

        RenamedPlaces.MoveStoresOnce();
    }
}
