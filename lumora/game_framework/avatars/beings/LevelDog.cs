using Trov.Level;

namespace Trov.Avatars;

/// <summary>The dog of a level.</summary>
public class LevelDog : LevelAnimal
{
    public static readonly List<LevelDog> List = new();

    private static readonly string[] s_idles =
        [LevelDogAnimations.General_Looking_Around, LevelDogAnimations.General_Blinking, LevelDogAnimations.General_Barking, LevelDogAnimations.General_Sniffing];

    public LevelDog()
    {
        _animalType = AnimalType.Dog;
    }

    public override string[] GetIdleAnimations() => s_idles;

    protected override LevelAvatarClothingHandler CreateClothingHandler(ZankSpineSkinsManagerBase skinsManager) =>
        new LevelDogClothingHandler(SpineType.Dog, Transform, skinsManager, null, this);

    protected override void OnEnable()
    {
        base.OnEnable();
        List.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        List.Remove(this);
    }
}
