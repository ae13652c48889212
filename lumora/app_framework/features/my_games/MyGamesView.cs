using Engine;
using Engine.Ui;

namespace KelmCore.AF.MyGames;

/// <summary>The player's-games screen, scene "MyGames": the row of the games on the device over the suggestions for the centred one.</summary>
public sealed class MyGamesView : FeatureScreenView<MyGamesView>
{
    public const string SCENE_NAME = "MyGames";

    internal UiCanvas? _canvas;
    internal UiRect? _loadingArea;
    internal UiScaler? _canvasScaler;

    private List<int> _installedGames = new();

    /// <summary>The games found on the device when the screen was made.</summary>
    public IReadOnlyList<int> InstalledGames => _installedGames;

    protected override string SceneName => SCENE_NAME;

    protected override UiRect? LoadingAreaRect => _loadingArea;

    public static void OpenScene() => OpenScene(SCENE_NAME);

    /// <summary>For the view's own events: the area, then every canvas laid out at once.</summary>
    public void Init()
    {
        CalculateTexturesLoadingAreaBounds();
        UiLayout.RebuildAllNow();
    }

    protected override void OnScreenCreate()
    {
        _installedGames = new List<int>(LibraryDataManager.Instance?.GetInstalledGames() ?? []);
        HubCanvas.Instance?.HubButtons?.ShowHubWithoutHeader();
    }
}
