using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;

namespace Trov.AvatarMaker;

/// <summary>
/// Draws an avatar's head once into a picture: the avatar is dressed from its record far from the level, a camera of
/// its own renders it into a render target, and the pixels are copied into a texture before both are gone again.
/// </summary>
public static class TakeAvatarScreenshot
{
    public const int PICTURE_SIZE = 96;

    // Far below every level, so no scene camera sees the avatar in the moment it stands there.
    private static readonly Vector3 s_studio = new(0f, -10_000f, 0f);

    // The head and shoulders: the top part of the avatar's drawn height.
    private const float HEAD_SHARE = 0.42f;

    /// <summary>The head of avatar <paramref name="avatarId"/> drawn at <paramref name="scale"/>; null, logged, when it has no record or nothing can be drawn.</summary>
    public static Texture2D? CreateAvatarPicture(int avatarId, float scale)
    {
        if (!AvatarSpineDataManager.TryLoadAvatarSpineData(avatarId, out var record) || record is null)
        {
            Log.Error($"CreateAvatarPicture: no record for avatarId[{avatarId}]");
            return null;
        }

        // Only a person's skins manager is at hand here; other beings keep their drawn head.
        if (record.SpineType != SpineType.Character)
        {
            return null;
        }

        var size = Math.Clamp((int)MathF.Round(PICTURE_SIZE * scale), 1, 1024);
        var avatar = AvatarSpineSkeletons.Create<CharacterSpineSkinsManager>("Avatar Picture " + avatarId, record.SpineType, null);
        if (avatar is null)
        {
            return null;
        }

        RenderTarget? target = null;
        try
        {
            avatar.Transform.Position = s_studio;
            avatar.Init(avatarId);
            var player = avatar.GetComponent<RigPlayer>();
            player?.Refresh();
            if (avatar.GetComponent<RigMeshView>() is not { } view || view.Bounds.Size.Y <= 0f)
            {
                Log.Error($"CreateAvatarPicture: nothing drawn for avatarId[{avatarId}]");
                return null;
            }

            var bounds = view.Bounds;
            var height = bounds.Size.Y * HEAD_SHARE;
            target = new RenderTarget(size, size, RenderTarget.DEFAULT_DEPTH_BITS, "Avatar picture " + avatarId);
            var cameraObject = new SceneObject("Avatar Picture Camera", avatar.Transform);
            cameraObject.Transform.Position = new Vector3(bounds.Center.X, bounds.Max.Y - height / 2f, s_studio.Z - 10f);
            var camera = cameraObject.AddComponent<Camera>();
            camera.Enabled = false;
            camera.OrthographicSize = height / 2f;
            camera.BackgroundColor = new Color(1f, 1f, 1f, 0f);
            camera.Target = target;
            return camera.RenderNow() ? target.ReadPixels(target.Name) : null;
        }
        finally
        {
            Objects.DestroyImmediate(avatar.SceneObject);
            target?.Release();
        }
    }
}
