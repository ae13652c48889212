using System.Numerics;
using Engine;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places.Cafeteria;

/// <summary>The cafeteria's food fight makes the goo: each character the fight hands goo to finds a blob at its feet to throw.</summary>
public sealed class CafeteriaGooMaker : Component
{
    /// <summary>How far beside the character the blob lands, so it does not hide under the feet.</summary>
    public const float BESIDE = 0.5f;

    public LevelFoodFightDropAreaHandler? FoodFight { get; set; }

    protected override void OnCreate()
    {
        if (FoodFight is not null)
        {
            FoodFight.OnSpawnAndThrowGooAction += MakeGoo;
        }
    }

    protected override void OnDestroy()
    {
        if (FoodFight is not null)
        {
            FoodFight.OnSpawnAndThrowGooAction -= MakeGoo;
        }
    }

    private static void MakeGoo(LevelCharacter character)
    {
        var at = character.Transform.Position;
        PDUtils.Spawn(CafeteriaFoodFight.GOO_GUID, new Vector2(at.X + BESIDE, at.Y + 0.3f), null, null, multiplayerGuid: true)?.GetComponent<LevelItem>()?.PerformBasicDrop(false, true);
    }
}
