using Engine.Rendering;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A food or water bowl on the floor: an animal at it eats what lies in it (gone a moment into the bite) or drinks,
/// and a full bowl of water empties as it does.
/// </summary>
public class LevelCAAnimalBowlItemHandler : LevelCADropAreaHandlerBase
{
    public const string EATING_ANIMATION_NAME = "Bowl_Eating";
    public const string EATING_SOUND = "Cat_Eating_Snack";
    public const float EAT_DELAY = 0.8f;
    public const float EMPTYING_SECONDS = 1f;

    private readonly bool _isfillable = true;

    /// <summary>Set on the template: the bowl's liquid, the area its food lies on, its sound, the animals it serves.</summary>
    public LevelFillableItemHandler? _fillable;
    public LevelDropArea? _foodDropArea;
    public GameSoundPlayer? _soundPlayer;
    public List<AnimalType> _animalTypesToAllow = [];
    public bool _overrideThumb;
    public Sprite? _sprite;

    private AnimalType _currentAnimalType = AnimalType.None;

    private readonly List<LevelCAConfig> _configs = [new(EATING_ANIMATION_NAME, 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Food_Bowl";

    public override SpineType GetSpineType() => _currentAnimalType switch
    {
        AnimalType.Dog => SpineType.Dog,
        AnimalType.Horse => SpineType.Horse,
        AnimalType.Cow => SpineType.Cow,
        AnimalType.Chicken => SpineType.Chicken,
        _ => SpineType.Cat,
    };

    public override bool IsValidForTarget(ICATarget target)
    {
        if (target is not LevelAnimal animal || !_animalTypesToAllow.Contains(animal.AnimalType))
        {
            return false;
        }

        _currentAnimalType = animal.AnimalType;
        return base.IsValidForTarget(target);
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        if (target is LevelAnimal animal)
        {
            _currentAnimalType = animal.AnimalType;
            base.OnAddedToTarget(target);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _currentAnimalType = AnimalType.None;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (config.name == EATING_ANIMATION_NAME)
        {
            var food = FoodInBowl();
            if (food.Count == 0)
            {
                PlayDrinkingSound();
            }
            else
            {
                foreach (var item in food)
                {
                    // Only what still lies in the bowl when the bite lands is eaten: a piece taken out by then is kept.
                    Tweens.Call(this, EAT_DELAY, () =>
                    {
                        if (IsInBowl(item))
                        {
                            LevelUtils.DestroyLevelItem(item, true);
                        }
                    });
                }

                _soundPlayer?.Play(EATING_SOUND, false, 1f);
            }
        }

        if (_isfillable && _fillable is not null && _fillable.IsFull())
        {
            _fillable.PlayEmptyingTween(EMPTYING_SECONDS);
        }
    }

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = _overrideThumb ? _sprite : null;
        return sprite is not null;
    }

    public void PlayDrinkingSound()
    {
        var sound = _currentAnimalType switch
        {
            AnimalType.Horse => "Horse_Drink_Trough",
            AnimalType.Cow => "Cow_Drink_Trough",
            _ => null,
        };
        if (_soundPlayer is not null && sound is not null)
        {
            _soundPlayer.Play(sound, false, 1f);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // A place on a pet bowl eats from the bowl's own food and drinks its own liquid.
        if (GetComponentInParent<LevelPetBowl>() is { } bowl)
        {
            _foodDropArea ??= bowl._foodDropArea;
            _fillable ??= bowl._drinkableItemHandler;
        }

        if (_animalTypesToAllow.Count == 0)
        {
            _animalTypesToAllow = [AnimalType.Cat, AnimalType.Dog];
        }
    }

    private List<LevelItem> FoodInBowl()
    {
        var food = new List<LevelItem>();
        if (_foodDropArea is null)
        {
            return food;
        }

        var area = _foodDropArea.Transform;
        for (var i = 0; i < area.ChildCount; i++)
        {
            if (area.GetChild(i).SceneObject.GetComponent<LevelItem>() is { } item)
            {
                food.Add(item);
            }
        }

        return food;
    }

    private bool IsInBowl(LevelItem item) => Engine.EngineObjectExtensions.IsAlive(item) && _foodDropArea is not null && item.Transform.Parent == _foodDropArea.Transform;
}
