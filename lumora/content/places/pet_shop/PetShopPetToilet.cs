using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Avatars;

namespace Lumora.Content.Places.PetShop;

/// <summary>The shop's cats and dogs can pee or poop from their own menu; a poop is left just behind the pet.</summary>
public static class PetShopPetToilet
{
    public const string MARK = "Poop Mark";

    /// <summary>Behind the pet's tail, on the floor it stands on.</summary>
    public const float MARK_BEHIND = 0.45f;

    public static void Give(LevelAnimal pet, SpineType kind)
    {
        var mark = new SceneObject(MARK, pet.Transform);
        mark.Transform.LocalPosition = new Vector3(-MARK_BEHIND, 0f, 0f);
        var toilet = pet.SceneObject.AddComponent<LevelCAPetPoopHandler>()!;
        toilet._spineType = kind;
        toilet._poopPoistion = mark;
        toilet._soundPlayer = pet.SceneObject.GetComponent<GameSoundPlayer>();
    }
}
