using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;

namespace Trov.Level;

/// <summary>
/// Makes a level item food, and says who eats it, so areas such as a fruit bowl can take only food. Once its eater
/// starts on it, crumbs in its colour spill at the eater's mouth.
/// </summary>
public class LevelEatableItemHandler : Component
{
    public const string CRUMBS_TEMPLATE_PATH = "Level/CrossItems/04_Particles/FoodParticleSystem";

    [Saved]
    private EaterType _eaterType = EaterType.Avatar;

    [Saved]
    private Color _particleSystemColor = Color.White;

    public EaterType EaterType
    {
        get => _eaterType;
        set => _eaterType = value;
    }

    /// <summary>The crumbs' colour; a clear one leaves the template's own.</summary>
    public Color CrumbsColor
    {
        get => _particleSystemColor;
        set => _particleSystemColor = value;
    }

    public LevelItem? MyLevelItem => GetComponent<LevelItem>();

    /// <summary>Whether the item is food for that kind of eater, alone or among others.</summary>
    public static bool IsFoodFor(LevelItem levelItem, EaterType eaterType) =>
        levelItem.GetComponent<LevelEatableItemHandler>() is { } food && (food.EaterType == eaterType || (food.EaterType & eaterType) != 0);

    /// <summary>
    /// Whether the eater may have the item: it is food, and when it says who eats it, that kind shares a bit with the
    /// eater's. Food that names no eater (eating animations alone) is for anyone.
    /// </summary>
    public static bool IsFoodForEater(LevelItem levelItem, ILevelEater eater)
    {
        if (levelItem.GetComponent<LevelEatableItemHandler>() is { } food)
        {
            return (food.EaterType & eater.GetEaterType()) != 0;
        }

        return levelItem.GetComponent<ContextualAnimation.LevelCAEatableItemHandler>() is not null;
    }

    /// <summary>
    /// The eater has begun: nothing more can be put on the food, what lies on it falls off (pieces eaten with it stay),
    /// and crumbs spill at <paramref name="mouth"/>, riding with <paramref name="eater"/>; null without a crumbs template.
    /// </summary>
    public ParticleEmitter? OnBeginEating(Transform eater, Vector2 mouth)
    {
        if (MyLevelItem is { } food)
        {
            foreach (var area in food.MyAreas)
            {
                area.Enabled = false;
            }

            foreach (var lying in food.SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true))
            {
                if (lying != food && lying.GetComponent<ContextualAnimation.LevelCAEatableItemHandler>() is null)
                {
                    lying.PerformBasicDrop(true, true);
                }
            }
        }

        return SpillCrumbs(eater, mouth);
    }

    private ParticleEmitter? SpillCrumbs(Transform eater, Vector2 mouth)
    {
        // A build without the crumbs' art eats without them; that is no fault of the food.
        var template = TemplateRegistry.Find(CRUMBS_TEMPLATE_PATH);
        var crumbs = template is null ? null : Objects.Instantiate(template, eater);
        var emitter = crumbs?.GetComponentInChildren<ParticleEmitter>();
        if (emitter is null)
        {
            Log.Warning("prefab is null!", this);
            if (crumbs.IsAlive())
            {
                Objects.Destroy(crumbs);
            }

            return null;
        }

        crumbs!.Transform.Position = new Vector3(mouth, eater.Position.Z);
        if (_particleSystemColor.A > 0f)
        {
            emitter.Main.StartColor = new MinMaxColor(_particleSystemColor);
        }

        if (MyLevelItem?.MyRenderer is { } renderer)
        {
            emitter.SortingLayerId = renderer.SortingLayerId;
            emitter.SortingOrder = renderer.SortingOrder + 1;
        }

        crumbs.AddComponent<DestroyTimer>().SetDuration(emitter.Main.Duration + emitter.Main.StartLifetime.Max);
        emitter.Play();
        return emitter;
    }
}
