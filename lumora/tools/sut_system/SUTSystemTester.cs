using System.Collections;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;
using Engine.Skeletal;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Trov.SUTSystem;

/// <summary>
/// An artist's check of the run-time skins: a bare skeleton of one species wears its base body, then each item filed
/// for the species in turn, one a second; the mouse wheel steps through them by hand. Acts in development builds only;
/// no game code uses it.
/// </summary>
public sealed class SUTSystemTester : Component
{
    /// <summary>Where the species' item folders lie, one folder per item.</summary>
    public const string BASE_PATH = SUTUtils.SKINS_RESOURCES_PATH;
    public const float ITEM_SECONDS = 1f;
    public const float SETTLE_SECONDS = 0.1f;

    private static readonly string[] s_characterBaseSkins =
        ["Body_Whites/Body_Whites", "Body_Shad/Body_Shad", "Ear_Shad/Ear_Shad", "Body_Other/Body_Other", "Eyes/1_Color", "Mouth/1"];

    private static readonly string[] s_babyBaseSkins =
    [
        "Body_Solid/Body_Solid", "Body_Shadow/Body_Shadow", "Ear_Shadow/Ear_Shadow", "Body_Outline/Body_Outline", "Eyes/Eyes_1_Color",
        "Mouth/Mouth_1", "Hair_Front/Hair_Front_1_Color",
    ];

    public SpineType _spineType = SpineType.Character;
    public List<string> _items = new();
    public int _currentItemIndex = -1;

    private readonly List<RigSkin> _addedSkins = new();
    private readonly List<Material> _addedMaterials = new();
    private RigPlayer? _skeletonAnimation;
    private AvatarSpineMaterialsManager? _skins;
    private Routine? _timedRun;

    /// <summary>The item worn now; null before the first.</summary>
    public string? CurrentItem => _currentItemIndex >= 0 && _currentItemIndex < _items.Count ? _items[_currentItemIndex] : null;

    /// <summary>Whether the base body is on and the items may be dressed.</summary>
    public bool IsReady { get; private set; }

    public IReadOnlyList<RigSkin> AddedSkins => _addedSkins;

    public RigPlayer? SkeletonAnimation => _skeletonAnimation;

    public event Action<string>? OnItemDressedAction;

    /// <summary>The next item (or, with <paramref name="step"/> -1, the previous), wrapping at both ends; stops the timed run.</summary>
    public void Step(int step)
    {
        if (!IsReady || _items.Count == 0)
        {
            return;
        }

        StopTimedRun();
        var next = ((_currentItemIndex + step) % _items.Count + _items.Count) % _items.Count;
        DressItem(next);
    }

    public void DressItem(int index)
    {
        if (_skins is null || index < 0 || index >= _items.Count)
        {
            return;
        }

        _currentItemIndex = index;
        var item = _items[index];
        Log.Info($"SUTSystemTester: item[{item}]");
        if (_addedSkins.Count > 0)
        {
            _skins.SUTRemoveSkinsImplement(_addedSkins, true);
        }

        _addedSkins.Clear();
        if (!SUTUtils.TryAddSkin(_spineType.ToString(), item, _skins, LevelCAWithSkinHelper.InitStraightAlphaMaterial, _addedSkins, _addedMaterials, true, null))
        {
            Log.Error($"SUTSystemTester: nothing to build for item[{item}]", this);
        }

        SetStraightAlpha();
        OnItemDressedAction?.Invoke(item);
    }

    protected override void OnStart()
    {
        if (!AppInfo.IsDebugBuild)
        {
            Log.Error("SUTSystemTester: acts in development builds only", this);
            return;
        }

        StartRoutine(SetUpRoutine());
    }

    protected override void OnUpdate()
    {
        var wheel = Input.Wheel.Y;
        if (wheel != 0f)
        {
            Step(wheel > 0f ? 1 : -1);
        }
    }

    private IEnumerator SetUpRoutine()
    {
        _skeletonAnimation = SceneObject.GetComponentInChildren<RigPlayer>();
        _skins = SceneObject.GetComponentInChildren<AvatarSpineMaterialsManager>();
        if (_skeletonAnimation?.Data is not { } data || _skins is null)
        {
            Log.Error("SUTSystemTester: no skeleton or skins manager under the tester", this);
            yield break;
        }

        string[] baseSkins;
        switch (_spineType)
        {
            case SpineType.Character:
                baseSkins = s_characterBaseSkins;
                break;
            case SpineType.Baby:
                baseSkins = s_babyBaseSkins;
                break;
            default:
                Log.Error($"No case found for spineType[{_spineType}]", this);
                yield break;
        }

        // The manager's combined skin is the one the skeleton wears; the run-time skins join it.
        _skins.InitImplement();
        if (_skins.CombinedSkin is not { } combined)
        {
            yield break;
        }

        foreach (var name in baseSkins)
        {
            if (!data.TryGetSkin(name, out var skin))
            {
                Log.Error($"No skin found! skinName[{name}]", this);
                continue;
            }

            combined.Merge(skin);
            _skins.SUTMarkWorn(skin);
            GiveOriginalMaterials(skin);
        }

        _skins.RefreshSkeletonAnimation();
        yield return new WaitSeconds(SETTLE_SECONDS);
        SetStraightAlpha();

        _items = SUTUtils.GetAllSkinsNamesFromFolders(BASE_PATH + _spineType);
        IsReady = true;
        _timedRun = StartRoutine(TimedRun());
    }

    private IEnumerator TimedRun()
    {
        for (var i = 0; i < _items.Count; i++)
        {
            DressItem(i);
            yield return new WaitSeconds(ITEM_SECONDS);
        }

        _timedRun = null;
    }

    private void StopTimedRun()
    {
        if (_timedRun is not null)
        {
            StopRoutine(_timedRun);
            _timedRun = null;
        }
    }

    // The base body is drawn with copies of its pages holding the species' original textures.
    private void GiveOriginalMaterials(RigSkin skin)
    {
        if (_skins?.CustomMaterials is not { } copies)
        {
            return;
        }

        foreach (var page in AvatarSpineUtils.GetSkinPages(skin))
        {
            if (copies.TryGet(page, out _))
            {
                continue;
            }

            var copy = new Material(AvatarSpineUtils.GetOriginalMaterial(page));
            LevelCAWithSkinHelper.InitStraightAlphaMaterial(copy);
            AvatarSpineUtils.SetOriginalTextureToCustomMaterial(copy, _spineType);
            copies.Set(page, copy);
            copies.Sync(page);
        }
    }

    private void SetStraightAlpha()
    {
        if (_skins?.CustomMaterials is not { } copies)
        {
            return;
        }

        foreach (var material in copies.Copies.Values)
        {
            material.SetInt("_StraightAlphaInput", 1);
            material.SetKeyword(Lumora.Content.GameShaders.STRAIGHT_ALPHA_INPUT, true);
        }
    }
}
