using Engine;
using Trov.Level;

namespace Lumora.Content.Places.Airport;

/// <summary>Puts a guard's uniform on a person or a dog of the hall once the level has dressed its beings, unless worn already.</summary>
public sealed class AirportUniform : Component
{
    public int Category { get; set; }

    public string Skin { get; set; } = string.Empty;

    protected override void OnCreate() => LevelManager.OnPrePostInitAction += Apply;

    protected override void OnDestroy() => LevelManager.OnPrePostInitAction -= Apply;

    private void Apply()
    {
        if (GetComponent<ILevelHasClothingHandler>()?.GetLevelAvatarClothingHandler() is { } clothes && !clothes.CurrentSkins.Values.Contains(Skin))
        {
            clothes.PutClothing(Category, Skin, 0, default, false);
        }
    }
}
