using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Trov.Avatars;

namespace Trov.AvatarMaker;

/// <summary>
/// The capture rig: a camera of its own that draws only the layer "AvatarScreenshot". An avatar is dressed from its
/// record far from every level, the camera is framed on its head by species, and one render is copied into a texture
/// before the rig is gone again.
/// </summary>
public sealed class TakeAvatarScreenshot : Component
{
    public const string RIG_PATH = "TakeAvatarScreenshot";
    public const string LAYER_NAME = "AvatarScreenshot";
    public const string HEAD_BONE = "Head";
    public const string NO_AVATAR_ERROR = "avatar is null!";
    public const string NO_SKINS_MANAGER_ERROR = "skinsManager is null!";

    // Far below every level, so that no scene camera sees the avatar in the moment it stands there.
    private static readonly Vector3 s_studio = new(0f, -10_000f, 0f);

    public Camera? _camera;

    /// <summary>How the camera frames a species' head: height above the head bone, half the view's height, share of the side.</summary>
    public static bool TryGetFraming(SpineType spineType, out (float CameraHeight, float OrthographicSize, float SizeFactor) framing)
    {
        framing = spineType switch
        {
            SpineType.Character => (1f, 1.5f, 0.4f),
            SpineType.Baby => (0.5f, 0.73f, 0.7f),
            SpineType.Toddler => (0.65f, 0.8f, 0.7f),
            _ => default,
        };
        return framing.OrthographicSize > 0f;
    }

    /// <summary>The picture's side in pixels: 120 for a person at scale 1, 192 at 1.6; 0 for a species that has no picture.</summary>
    public static int GetPictureSide(SpineType spineType, float scale) =>
        TryGetFraming(spineType, out var framing) ? (int)(framing.SizeFactor * scale * (2f * framing.OrthographicSize) * 100f) : 0;

    /// <summary>The capture rig's template: the camera, its target set at each capture.</summary>
    public static void BuildRig(SceneObject root)
    {
        var cameraObject = new SceneObject("Avatar Picture Camera", root.Transform);
        var camera = cameraObject.AddComponent<Camera>()!;
        camera.Enabled = false;
        camera.BackgroundColor = new Color(1f, 1f, 1f, 0f);
        root.AddComponent<TakeAvatarScreenshot>()!._camera = camera;
    }

    /// <summary>The head of avatar <paramref name="avatarId"/> drawn at <paramref name="scale"/>; null, logged, when nothing can be drawn.</summary>
    public static Texture2D? CreateAvatarPicture(int avatarId, float scale)
    {
        // The rig belongs to this class: it is filed on first use in each run.
        var template = TemplateRegistry.Find(RIG_PATH) ?? TemplateRegistry.Register(RIG_PATH, BuildRig);
        var rig = template is null ? null : Objects.Instantiate(template, null);
        if (rig?.GetComponent<TakeAvatarScreenshot>() is not { } screenshot)
        {
            Log.Error("CreateAvatarPicture: no capture rig");
            TrovUtils.DestroyGeneric(rig);
            return null;
        }

        try
        {
            return screenshot.CreateScreenshot(avatarId, scale);
        }
        finally
        {
            Objects.DestroyImmediate(rig);
        }
    }

    /// <summary>A square picture of the avatar's head, or null (logged) without a record, a skeleton or a framing for its species.</summary>
    public Texture2D? CreateScreenshot(int avatarId, float scale)
    {
        if (!AvatarSpineDataManager.TryLoadAvatarSpineData(avatarId, out var record) || record is null)
        {
            Log.Error($"CreateAvatarPicture: no record for avatarId[{avatarId}]");
            return null;
        }

        if (!TryGetFraming(record.SpineType, out var framing) || !_camera.IsAlive())
        {
            return null;
        }

        var avatar = CreateAvatar(record.SpineType, "Avatar Picture " + avatarId);
        if (avatar is null)
        {
            Log.Error(NO_AVATAR_ERROR, this);
            return null;
        }

        RenderTarget? target = null;
        try
        {
            avatar.Transform.Position = s_studio;
            avatar.Init(avatarId);
            var player = avatar.GetComponent<RigPlayer>();
            player?.Tracks?.FadeOut(0, 0f);
            player?.Refresh(1f / 60f);
            var layer = RenderLayers.NameToLayer(LAYER_NAME);
            if (layer >= 0)
            {
                avatar.SceneObject.SetLayerRecursively(layer);
            }

            var head = player?.Rig is { } skeleton && skeleton.TryGetBoneWorldPosition(HEAD_BONE, out var bone) ? bone : new Vector2(s_studio.X, s_studio.Y);
            var side = Math.Clamp(GetPictureSide(record.SpineType, scale), 1, 1024);
            target = new RenderTarget(side, side, RenderTarget.DEFAULT_DEPTH_BITS, "Avatar picture " + avatarId);
            var camera = _camera!;
            camera.Transform.Position = new Vector3(head.X, head.Y + framing.CameraHeight, s_studio.Z - 10f);
            camera.OrthographicSize = framing.OrthographicSize;
            camera.CullingMask = layer < 0 ? -1 : 1 << layer;
            camera.Target = target;
            return camera.RenderNow() ? target.ReadPixels(target.Name) : null;
        }
        finally
        {
            Objects.DestroyImmediate(avatar.SceneObject);
            target?.Release();
        }
    }

    private static AvatarSpineSkinsManagerBase? CreateAvatar(SpineType spineType, string name) => spineType switch
    {
        SpineType.Character => AvatarSpineSkeletons.Create<CharacterSpineSkinsManager>(name, spineType, null),
        SpineType.Baby => AvatarSpineSkeletons.Create<BabySpineSkinsManager>(name, spineType, null),
        SpineType.Toddler => AvatarSpineSkeletons.Create<ToddlerSpineSkinsManager>(name, spineType, null),
        _ => null,
    };
}
