using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Level;
using Trov.World;

namespace Game.Level;

/// <summary>
/// A puddle's floor: it is there only in the weathers it lists (its parent, with the puddle's picture, is hidden
/// otherwise, what lay on it dropped first), and a thing let go into it lands with a small splash at its feet.
/// </summary>
public class LevelPuddleDropArea : LevelDropArea
{
    public const string SPLASH_TEMPLATE = "Rain_Particle_System_SmallImpactSplash";
    public const float SPLASH_SECONDS = 1f;

    public WeatherDropAreaType weatherDropAreaType;

    public List<WeatherManager.WeatherType> supportedWeatherTypes = [WeatherManager.WeatherType.Rain];

    public Vector3 _spalshOffset = new(0f, -0.2f, 0f);

    public bool IsSupported(WeatherManager.WeatherType weather) => supportedWeatherTypes.Contains(weather);

    /// <summary>The weather's handler: the puddle shows in a weather it lists, and goes (dropping what lay on it) in any other.</summary>
    public void OnWeatherChange(WeatherManager.WeatherType previous)
    {
        var parent = Transform.Parent?.SceneObject ?? SceneObject;
        if (IsSupported(WeatherManager.CurrentWeatherType))
        {
            parent.SetActive(true);
            return;
        }

        ReleaseLyingItems();
        parent.SetActive(false);
    }

    /// <summary>Drops what lies in the puddle: a puddle keeps no parent for them, so they are found by the area they rest on.</summary>
    public void ReleaseLyingItems()
    {
        ReleaseAllItems();
        var wasEnabled = Enabled;
        Enabled = false;
        foreach (var item in LevelItem.LevelItemListIncludeInactive.Where(i => i.IsAlive() && i.CurrentDropArea == this).ToList())
        {
            item.PerformBasicDrop(false, true);
        }

        Enabled = wasEnabled;
    }

    /// <summary>The saved template named <paramref name="name"/>, spawned at <paramref name="position"/>; none (logged) when unknown.</summary>
    public Trov.PersistentData.PDPrefab? GetPrefab(string name, Vector2 position)
    {
        if (string.IsNullOrEmpty(Trov.PersistentData.PrefabGuidPaths.GetPrefabGuidFromName(name, logError: false)))
        {
            Log.Error("No PDPrefab found!", this);
            return null;
        }

        return PetPuddleSplash.GetPrefab(name, position);
    }

    // The splash replaces the common end of a drop: a puddle raises none of its notices.
    public override void OnItemEndDrop(LevelItem levelItem)
    {
        if (GetPrefab(SPLASH_TEMPLATE, levelItem.Position2D) is not { } splash)
        {
            return;
        }

        splash.isRuntimeSpawn = false;
        var transform = splash.Transform;
        transform.SetParent(levelItem.Transform, true);
        transform.LocalPosition += _spalshOffset;
        transform.LocalScale = new Vector3(levelItem.IsFlipped ? -1f : 1f, 1f, 1f);
        Tweens.Call(splash.SceneObject, SPLASH_SECONDS, () => TrovUtils.DestroyGeneric(splash.SceneObject));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        WeatherManager.OnWeatherChangeAction += OnWeatherChange;
        if (GetComponentInParent<SpriteView>(includeInactive: true) is { } view)
        {
            view.Enabled = true;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        WeatherManager.OnWeatherChangeAction -= OnWeatherChange;
    }
}
