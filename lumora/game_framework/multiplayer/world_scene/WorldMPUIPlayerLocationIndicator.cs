using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Trov.Multiplayer.WorldScene;

/// <summary>A player's picture standing above the building of the place that player is in.</summary>
public sealed class WorldMPUIPlayerLocationIndicator : Component
{
    /// <summary>The picture's width in world units, whatever the size the picture was drawn at.</summary>
    public const float PICTURE_WIDTH = 1.05f;

    [Saved]
    private SpriteView? _avatarPicture;

    public SpriteView? AvatarPicture
    {
        get => _avatarPicture;
        set => _avatarPicture = value;
    }

    public int PlayerUID { get; private set; }

    public void SetPlayerUID(int playerUID)
    {
        PlayerUID = playerUID;
        if (!_avatarPicture.IsAlive())
        {
            return;
        }

        var picture = MPPlayersPicturesManager.TryGetPicture(playerUID, out var sprite) ? sprite : null;
        _avatarPicture!.Sprite = picture;
        if (picture is { WorldSize.X: > 0f })
        {
            _avatarPicture.Transform.LocalScale = new Vector3(new Vector2(PICTURE_WIDTH / picture.WorldSize.X), 1f);
        }
    }
}
