using System.Numerics;
using Engine;
using Engine.Input;
using Trov.Behaviours;
using Trov.Level;

namespace Trov.Avatars;

/// <summary>The person's clothes: what it wears, and its clothing areas through which a finger pulls pieces off (the jacket off the body, hat, glasses and mask off the head).</summary>
public partial class LevelCharacter : ILevelHasClothingHandler
{
    private const float MIN_PULL_AWAY_COSINE = 0.5f;

    private LevelCharacterInteractionHandler.Area? _jacketPickUpArea;

    // Where the finger went down for the drag starting in this frame: a piece comes off when grabbed on its own
    // place, even once the finger has moved off it to start the drag.
    private Vector2 _pullPressPoint;
    private int _pullPressFrame = -1;
    private readonly List<LevelCharacterClothingArea> _clothingAreaComponents = new();

    public LevelCharacterClothingHandler? ClothingHandler { get; private set; }

    /// <summary>The areas a press pulls worn pieces off through, tried in this order: the head's pieces, then the jacket.</summary>
    public IReadOnlyList<LevelCharacterClothingArea> ClothingAreaComponents => _clothingAreaComponents;

    public LevelAvatarClothingHandler? GetLevelAvatarClothingHandler() => ClothingHandler;

    /// <summary>Pulls the piece under the press off through the clothing area there; the press then drags the piece. False when the press is on no worn piece.</summary>
    public bool TryPullOffClothing(PointerEvent e, Vector2 pointerWorldPosition)
    {
        if (ClothingHandler is null || isCharacterLockedToPlace)
        {
            return false;
        }

        foreach (var area in _clothingAreaComponents)
        {
            if (area.IsAlive() && area.AllowDragOffClothing && area.IsPointOnArea(GetPickUpPoint(pointerWorldPosition)) && area.TryPullOffClothing(e, pointerWorldPosition))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a drag pulls away from the body: from the press, the finger moves away from the chest. A child who
    /// grabs a person to lift or carry them moves the finger with the body, and the person goes along.
    /// </summary>
    public bool IsPulledAwayFromBody(PointerEvent e)
    {
        if (InteractionHandler is null || CameraGetter.GetMainCamera() is not { } camera)
        {
            return true;
        }

        var press = camera.ScreenToWorldPoint(e.PressPosition);
        var pressPoint = new Vector2(press.X, press.Y);
        var chest = InteractionHandler.GetBehaviorItemInteractionArea().GetWorldCenter();
        _pullPressPoint = pressPoint;
        _pullPressFrame = Time.FrameCount;
        var pull = GetPointerWorldPosition(e) - pressPoint;
        var away = pressPoint - chest;
        if (pull == Vector2.Zero || away == Vector2.Zero)
        {
            return false;
        }

        // Within about 60 degrees of straight out from the chest: a drag along the body, up or down past a sleeve
        // that sways with the idle, carries the person.
        return Vector2.Dot(Vector2.Normalize(pull), Vector2.Normalize(away)) > MIN_PULL_AWAY_COSINE;
    }

    private Vector2 GetPickUpPoint(Vector2 pointerPosition) => _pullPressFrame == Time.FrameCount ? _pullPressPoint : pointerPosition;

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
        if (_skeletonAnimation is null)
        {
            return;
        }

        _jacketPickUpArea = LevelCharacterInteractionHandler.Area.Box(_skeletonAnimation, "Spine2", new Vector2(1.9f, 1.9f), new Vector2(0f, 0.3f));
        var head = LevelCharacterInteractionHandler.Area.Box(_skeletonAnimation, "Head", new Vector2(2.25f, 2.5f), new Vector2(0f, 1.3f));
        _clothingAreaComponents.Add(LevelCharacterClothingArea.Create(this, "Head Clothing Area", head, CharacterClothingType.Hat, CharacterClothingType.Glasses, CharacterClothingType.Mask));
        _clothingAreaComponents.Add(LevelCharacterClothingArea.Create(this, "Jacket Clothing Area", _jacketPickUpArea, CharacterClothingType.Jacket));
    }

    private void SyncClothing()
    {
        foreach (var area in _clothingAreaComponents)
        {
            area.EnsureClothingHandler();
        }

        ClothingHandler?.SetSizeType(MyCharacterSizeType);
        ClothingHandler?.SyncCurrentSkins();
    }

    // Head pieces come off only from their own place on the head; the jacket by a sleeve, beside the chest (a grab
    // on the chest carries the person).
    private bool CanPullOffClothingAt(int clothingType, Vector2 pointerPosition)
    {
        pointerPosition = GetPickUpPoint(pointerPosition);

        var type = (CharacterClothingType)clothingType;
        if (type == CharacterClothingType.Jacket)
        {
            return _jacketPickUpArea?.IsPointInsideShape(pointerPosition) == true
                && InteractionHandler?.GetBehaviorItemInteractionArea().IsPointInsideShape(pointerPosition) != true;
        }

        return CanPickUpClothingFromCharacter(type, pointerPosition);
    }
}
