using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Trov.AvatarMaker;
using Trov.Avatars;

namespace Trov.AvatarSpineAnimationsPreview;

/// <summary>
/// An artist's preview on the avatar maker: one avatar of a chosen species before a green screen, playing any
/// animation of its skeleton chosen from a searchable list, with a bar to scrub it. Acts in development builds only;
/// no game code uses it.
/// </summary>
public sealed class AvatarSpineAnimationsPreviewManager : AvatarMakerManager
{
    public const string PREMADE_AVATAR_PREFAB_PATH = AVATAR_PREFAB_PATH + "Premade";
    public const string PREMADE_MENU_PREFAB_PATH = MENU_PREFAB_PATH + "Premade";
    public const string GREEN_SCREEN_NAME = "GreenScreen";
    private const float GREEN_SCREEN_SCALE = 1000f;
    private const int GREEN_SCREEN_ORDER = -1000;

    public AvatarSpineAnimationsPreviewDropdownMenu? _dropdownMenu;
    public SpineType _spineType = SpineType.Character;
    public int _currentCharacterID;

    public new static AvatarSpineAnimationsPreviewManager? Instance => AvatarMakerManager.Instance as AvatarSpineAnimationsPreviewManager;

    /// <summary>The shown avatar's skeleton.</summary>
    public RigPlayer? SkeletonAnimation { get; private set; }

    /// <summary>Whether the preview is ready to take a choice.</summary>
    public bool IsReady { get; private set; }

    public override void Init()
    {
        base.Init();
        SkeletonAnimation = Avatar?.SceneObject.GetComponentInChildren<RigPlayer>();
        _dropdownMenu ??= _menuParent?.SceneObject.GetComponentInChildren<AvatarSpineAnimationsPreviewDropdownMenu>();
        _dropdownMenu?.Fill(SkeletonAnimation);
    }

    public override string GetAvatarPrefabPath() => PREMADE_AVATAR_PREFAB_PATH + CurrentSpineType + "Avatar";

    public override string GetMenuPrefabPath() => PREMADE_MENU_PREFAB_PATH + CurrentSpineType + "Menu";

    /// <summary>The maker's side for a species: people are human, animals pets, none none.</summary>
    public static AvatarType AvatarTypeFor(SpineType spineType) => spineType switch
    {
        SpineType.None => AvatarType.None,
        SpineType.Character or SpineType.Baby or SpineType.Toddler => AvatarType.Human,
        _ => AvatarType.Pet,
    };

    protected override IEnumerator StartRoutine()
    {
        if (!AppInfo.IsDebugBuild)
        {
            Log.Error("AvatarSpineAnimationsPreviewManager: acts in development builds only");
            yield break;
        }

        SetSpecies(_spineType);
        SetAvatarType(AvatarTypeFor(_spineType));
        CurrentCharacterID = _currentCharacterID;
        yield return base.StartRoutine();
        _dropdownMenu?.HookInputs();
        CreateGreenScreen();
        IsReady = true;
    }

    // The preview writes no avatar record when the window goes to the background.
    protected override void OnApplicationPause(bool paused)
    {
    }

    private void CreateGreenScreen()
    {
        if (Avatar is not { } avatar)
        {
            return;
        }

        var screen = new SceneObject(GREEN_SCREEN_NAME, avatar.Transform);
        var view = screen.AddComponent<SpriteView>()!;
        view.Sprite = Sprite.Create(Texture2D.White, new Vector4(0f, 0f, Texture2D.White.Width, Texture2D.White.Height), Sprite.CenterPivot, Texture2D.White.Width);
        view.Color = new Color(0f, 1f, 0f, 1f);
        view.SortingOrder = GREEN_SCREEN_ORDER;
        screen.Transform.LocalScale = new Vector3(GREEN_SCREEN_SCALE);
    }
}
