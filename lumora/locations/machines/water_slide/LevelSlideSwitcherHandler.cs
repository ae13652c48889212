using Engine;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Sends riders down the water slide: what sits on the entrance's places is stored as the bulk data
/// "Slide_" + this place's level type, taken out of the scene, and the next scene loads. The switcher inside the slide
/// stores its riders before any load, so riders leaving the slide by any road arrive at the pool.
/// </summary>
public sealed class LevelSlideSwitcherHandler : Component
{
    public const string BULK_KEY_PREFIX = "Slide_";

    public LevelSingleItemDropArea[] _dropAreas = [];
    public LevelType _currentLevelType;
    public LevelType _nextSceneLevelType;
    public bool _isInsideSlide;
    public bool _includeRoot;

    /// <summary>The bulk key the riders of <paramref name="levelType"/> are stored under.</summary>
    public static string GetBulkKey(LevelType levelType) => BULK_KEY_PREFIX + levelType;

    /// <summary>Sends the riders on; nothing while another player is in the slide, or when nobody sits at the entrance.</summary>
    public void LoadScene()
    {
        var nextScene = _nextSceneLevelType.GetSceneName();
        if (!_isInsideSlide && MPManager.GetNumberOfAllPlayersInScene(nextScene) > 0)
        {
            Log.Info($"LevelSlideSwitcherHandler: another player is in [{nextScene}]; the riders wait", this);
            return;
        }

        var stored = false;
        SaveItemInBulkData(ref stored);
        if (stored)
        {
            GameSceneManager.LoadScene(nextScene, considerMultiplayer: true, mp_nextSceneId: null);
        }
    }

    public void SaveItemInBulkData(ref bool needToMoveToNextLevel)
    {
        needToMoveToNextLevel = false;
        if (_includeRoot)
        {
            foreach (var root in SceneObject.Scene?.Roots.ToList() ?? [])
            {
                if (root.GetComponent<ILevelLivingBeing>() is not null && root.GetComponent<LevelItem>() is { } being)
                {
                    SetInSildeData(being, ref needToMoveToNextLevel);
                }
            }
        }

        foreach (var area in _dropAreas)
        {
            if (area.IsAlive() && area.GetSingleLevelItem() is { } rider)
            {
                SetInSildeData(rider, ref needToMoveToNextLevel);
            }
        }
    }

    public void SetInSildeData(LevelItem levelItem, ref bool needToMoveToNextLevel)
    {
        if (levelItem.GetPDPrefab() is not { } prefab)
        {
            Log.Error($"LevelSlideSwitcherHandler: [{levelItem.Name}] has no saved template; it stays", this);
            return;
        }

        switch (levelItem)
        {
            case LevelCharacter character:
                character.InteractionHandler?.FreeHands();
                break;
            case LevelToddler toddler:
                toddler.FreeHands();
                break;
        }

        needToMoveToNextLevel = true;
        levelItem.Transform.SetParent(null, keepWorldPose: true);
        SeparatedPDManager.AddToBulkData(GetBulkKey(_currentLevelType), prefab);
        LevelUtils.DestroyLevelItem(levelItem, true);
    }

    private void OnBeforeSceneLoad()
    {
        var stored = false;
        SaveItemInBulkData(ref stored);
    }

    protected override void OnCreate()
    {
        if (_isInsideSlide)
        {
            GameSceneManager.OnBeforeSceneLoadStage1Action += OnBeforeSceneLoad;
        }
    }

    protected override void OnDestroy() => GameSceneManager.OnBeforeSceneLoadStage1Action -= OnBeforeSceneLoad;
}
