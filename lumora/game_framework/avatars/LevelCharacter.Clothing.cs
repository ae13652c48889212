using System.Numerics;
using Engine;
using Engine.Input;
using Trov.Behaviours;
using Trov.Level;

namespace Trov.Avatars;

/// <summary>The person's clothes: what it wears, and the pieces a finger pulls off it (the jacket off the body, hat, glasses and mask off the head).</summary>
public partial class LevelCharacter : ILevelHasClothingHandler
{
    /// <summary>The kinds a press may pull off, tried in this order: head pieces first, then the jacket over the body.</summary>
    public static readonly CharacterClothingType[] PULL_OFF_TYPES =
        [CharacterClothingType.Hat, CharacterClothingType.Glasses, CharacterClothingType.Mask, CharacterClothingType.Jacket];

    private LevelCharacterInteractionHandler.Area? _jacketPickUpArea;

    public LevelCharacterClothingHandler? ClothingHandler { get; private set; }

    public LevelAvatarClothingHandler? GetLevelAvatarClothingHandler() => ClothingHandler;

    /// <summary>Pulls the piece under the press off; the press then drags the piece. False when the press is on no worn piece.</summary>
    public bool TryPullOffClothing(PointerEvent e, Vector2 pointerWorldPosition)
    {
        if (ClothingHandler is null || isCharacterLockedToPlace)
        {
            return false;
        }

        foreach (var type in PULL_OFF_TYPES)
        {
            var category = type.GetCategoryType();
            if (ClothingHandler.CurrentSkins.ContainsKey((int)type) && ClothingHandler.TryDragOutClothing(category, e, pointerWorldPosition, null))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where the event's pointer is in the world, through the main camera; the person's own place without one.</summary>
    private Vector2 GetPointerWorldPosition(PointerEvent e)
    {
        if (CameraGetter.GetMainCamera() is not { } camera)
        {
            return Position2D;
        }

        var world = camera.ScreenToWorldPoint(e.Position);
        return new Vector2(world.X, world.Y);
    }

    private void CreateClothingHandler()
    {
        ClothingHandler = new LevelCharacterClothingHandler(SpineType.Character, Transform, _skinsManager, CanPullOffClothingAt, this);
        if (_skeletonAnimation is not null)
        {
            _jacketPickUpArea = LevelCharacterInteractionHandler.Area.Box(_skeletonAnimation, "Spine2", new Vector2(1.9f, 1.9f), new Vector2(0f, 0.3f));
        }
    }

    private void SyncClothing()
    {
        ClothingHandler?.SetSizeType(SizeType);
        ClothingHandler?.SyncCurrentSkins();
    }

    // Head pieces come off only from their own place on the head; the jacket from anywhere on the body.
    private bool CanPullOffClothingAt(int clothingType, Vector2 pointerPosition)
    {
        var type = (CharacterClothingType)clothingType;
        if (type == CharacterClothingType.Jacket)
        {
            return _jacketPickUpArea?.IsPointInsideShape(pointerPosition) == true;
        }

        return CanPickUpClothingFromCharacter(type, pointerPosition);
    }
}
