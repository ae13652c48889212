namespace Trov.Level;

/// <summary>A board pushed over a ramp: from there on it rides on its rider's feet.</summary>
public class LevelDragActionSkateboardItemHandler : LevelDragActionSkateboardItemHandlerBase
{
    protected override void OnRampEntered(LevelSkateboardItemHandlerBase ride)
    {
        if (ride.CurrentCharacter is { } rider)
        {
            ride.SkateboardAnimationItemHandler?.StartBoneFollower(rider);
        }
    }
}
