namespace Trov.Level;

/// <summary>A horse throws off only the worn piece of the new piece's kind.</summary>
public class LevelHorseClothingHandler : LevelAvatarClothingHandler
{
    public LevelHorseClothingHandler(Avatars.SpineType spineType, Engine.Transform? owner, Avatars.ZankSpineSkinsManagerBase? skinsManager,
        Func<int, System.Numerics.Vector2, bool>? canPickUpClothingAction = null, object? ownerCATarget = null)
        : base(spineType, owner, skinsManager, canPickUpClothingAction, ownerCATarget)
    {
    }
}
