using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A cat's, a dog's or a horse's own emotes: their type follows the breed of an animal made in the avatar maker and is
/// saved with the level, and a stand-up or sit-down before an emote is skipped when the animal already has that posture.
/// </summary>
/// <typeparam name="TAnimal">The animal the handler serves.</typeparam>
/// <typeparam name="TType">The animal's type enumeration, whose numbers are saved.</typeparam>
public abstract class LevelCAPetBreedHandlerBase<TAnimal, TType> : LevelCAAnimalEmoteHandlerBase, IHasPersistentData
    where TAnimal : LevelAnimal
    where TType : struct, Enum
{
    private const string BREED_WORD = "Breed";

    private TAnimal? _animal;

    protected TAnimal? Animal => _animal;

    /// <summary>The saved type, as the enumeration's number.</summary>
    protected abstract TType TypeValue { get; set; }

    // The class name, written out: the saved key must not follow a rename.
    protected abstract string GetRecordKey();

    public override string GetTypeName() => TypeValue.ToString();

    public override bool IsValidForTarget(ICATarget target) => target is TAnimal;

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Stop();
        }
    }

    public override bool ShouldPlayPreAnimation(LevelCAConfig config)
    {
        var posture = (_animal ?? GetComponent<TAnimal>())?.PostureType;
        if ((config.preAnimation.Contains("Standing", StringComparison.Ordinal) && posture == PostureType.Standing)
            || (config.preAnimation.Contains("Sitting", StringComparison.Ordinal) && posture == PostureType.Sitting))
        {
            return false;
        }

        return base.ShouldPlayPreAnimation(config);
    }

    /// <summary>A maker-made animal takes its type from its breed, whatever was saved: "Breed_C" is the member "Cat_C".</summary>
    protected override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        _animal = GetComponent<TAnimal>();
        if (_animal is null || GetComponent<AvatarSpineSkinsManagerBase>() is not { } skins || !AvatarSpineDataManager.IsMakerID(skins.AvatarID))
        {
            return;
        }

        if (skins is not IHasBreed { Breed: { } breed })
        {
            return;
        }

        TypeValue = Enum.TryParse<TType>(BreedToTypeName(breed), false, out var type) && Enum.IsDefined(type) ? type : default;
    }

    /// <summary>The breed text with its word replaced by the kind's name.</summary>
    protected virtual string BreedToTypeName(string breed) => breed.Replace(BREED_WORD, GetSpineType().ToString(), StringComparison.Ordinal);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = Convert.ToInt32(TypeValue, System.Globalization.CultureInfo.InvariantCulture) }, GetRecordKey());
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, false, GetRecordKey()) && record is not null)
        {
            TypeValue = (TType)Enum.ToObject(typeof(TType), record.value);
        }
    }
}
