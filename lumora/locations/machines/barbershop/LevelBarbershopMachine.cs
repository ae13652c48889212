/*
 * Runs one hairdressing session at a time and holds the list of hairstyles that the tablet indexes
 * into. On creation it parses the JSON list, builds the hood's skin and only then starts the
 * tablet, which asks for a hairstyle at once; further packs are appended after the level starts.
 * The seat's drop and pick-up events set the current character, and Go needs one to start. From
 * there two things run side by side: the working animation, whose end clears IsInProgress, and a
 * delayed call that dresses the character. Both the seated person and the tablet's head are
 * dressed through the same SetHair.
 */
using Engine;
using Engine.Resources;
using Engine.Serialization;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;
using Trov.LightSystem;

namespace Game.Level.BarbershopMachine;

/// <summary>
/// The barbershop's hair machine: a chair under a hood, with a tablet beside it. Someone seated lights Go; pressed,
/// the hood works, and a second later the seated person wears the tablet's hairstyle, kept in their own look.
/// </summary>
public class LevelBarbershopMachine : Component, Trov.LevelMaker.ILevelMakerUIMenuItem
{
    public const string SKIN_NAME = nameof(LevelBarbershopMachine);
    public const string GO_ON_SKIN = "MiddleButton_V/On";
    public const string GO_OFF_SKIN = "MiddleButton_V/Off";
    public const string OK_SOUND = "Hair_Machine_Ok_Button";
    public const string WORKING_SOUND = "Hair_Machine_Working";
    public const string WORKING_ANIMATION = "working";
    public const string WORKING_CHILD_ANIMATION = "working_child";
    public const float HAIR_CHANGE_DELAY = 1f;

    public int _skinId = 1;
    public GameSoundPlayer? _soundPlayer;
    public TextAsset? _dataTextAsset;
    public LevelBarbershopMachineTablet? _tablet;
    public LevelSitArea? _sitArea;
    public RigPlayer? _skeletonAnimation;
    public PackHairData[] _packHairData = [];

    private LevelBarbershopMachineHairsData _data = new();
    /// <summary>
    /// The skin the hood wears, built up by merging; it must exist before AddSkin is called, which
    /// otherwise returns without effect.
    /// </summary>
    private RigSkin? _skin;
    /// <summary>
    /// Zero when no hair change is pending.
    /// </summary>
    private int _changeHairTweenId;
    private LevelCharacter? _currentCharacter;

    /// <summary>
    /// True from a press of Go until OnWorkingDone; meanwhile further presses and the tablet's
    /// arrows are ignored.
    /// </summary>
    public bool IsInProgress { get; private set; }

    public LevelCharacter? CurrentCharacter => _currentCharacter;

    /// <summary>
    /// Records only how the button looks: OnGoButtonClick decides by IsInProgress and the seated
    /// character instead.
    /// </summary>
    public bool IsGoLit { get; private set; }

    public int GetHairsCout() => _data.hairs.Count;

    public LevelBarbershopMachineHairsData.Hair? GetHairData(int index)
    {
        if (index < 0 || index >= _data.hairs.Count)
        {
            Log.Error("Index out of range index[" + index + "] ArrayLength[" + _data.hairs.Count + "]");
            return null;
        }

        return _data.hairs[index];
    }

    /// <summary>In the maker's catalogue the entry shows the chair and tablet only: the hood would cover its picture.</summary>
    public void OnCreatedInsideUIItem() => _skeletonAnimation?.SceneObject.SetActive(false);

    public void OnGoButtonClick()
    {
        if (IsInProgress || !_currentCharacter.IsAlive())
        {
            return;
        }

        IsInProgress = true;
        SetGoButtonAppearance(false);
        SoundManager.Instance?.Play(OK_SOUND);
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(WORKING_SOUND, false, 1f);
        }

        // Every size other than Big uses the child's clip.
        var animation = _currentCharacter!.MyCharacterSizeType == AvatarSizeType.Big ? WORKING_ANIMATION : WORKING_CHILD_ANIMATION;
        if (_skeletonAnimation?.Tracks is { } tracks && _skeletonAnimation.Rig?.Data is { } data && data.TryGetAnimation(animation, out var clip))
        {
            var play = tracks.Play(0, clip, false);
            play.Blend = 0f;
            play.CycleDone += _ => OnWorkingDone();
        }
        else
        {
            // Without a rig or clip no CycleDone would come, so the work ends here at once and
            // IsInProgress cannot stay set; the hair still changes after the delay.
            OnWorkingDone();
        }

        // The work can end before the delay has passed, as when there is no clip, so a second
        // press may find a change still pending; cancelling it leaves one.
        Tweens.Cancel(_changeHairTweenId);
        _changeHairTweenId = Tweens.Call(SceneObject, HAIR_CHANGE_DELAY, () =>
        {
            _changeHairTweenId = 0;
            // Checked again because a second has passed since the press; the tablet's index is
            // also read now, not when Go was pressed.
            if (_currentCharacter.IsAlive() && _tablet.IsAlive() && _currentCharacter!.GetComponent<CharacterSpineSkinsManager>() is { } skins)
            {
                // Unmasked and saved, unlike the tablet's head, which is masked and not saved.
                SetHair(_tablet!.HairIndex, skins, false, true);
            }
        }).Id;
    }

    public void SetGoButtonAppearance(bool interactable)
    {
        IsGoLit = interactable;
        AddSkin(interactable ? GO_ON_SKIN : GO_OFF_SKIN, true);
    }

    /// <summary>
    /// Merges a named skin into the hood's own. Nothing is taken out again, so Go changes its look
    /// by merging the on or off skin over what is there. Pass false for refreshSpine when several
    /// merges follow one another, and refresh once at the end.
    /// </summary>
    public void AddSkin(string skinName, bool refreshSpine)
    {
        if (_skeletonAnimation?.Rig is not { } rig || _skin is null)
        {
            return;
        }

        if (!rig.Data.TryGetSkin(skinName, out var skin))
        {
            Log.Error("Skin is null for skinName[" + skinName + "]");
            return;
        }

        _skin.Merge(skin);
        if (refreshSpine)
        {
            RefreshSkeletonAnimation();
        }
    }

    public void RefreshSkeletonAnimation()
    {
        if (_skeletonAnimation?.Rig is not { } rig)
        {
            return;
        }

        // The order matters: resetting the slots discards what the animation had set on them, so
        // the tracks are applied last to put the current pose back.
        rig.RebuildCache();
        rig.ResetSlots();
        _skeletonAnimation.Tracks?.ApplyTo(rig);
    }

    /// <summary>
    /// An index outside the list is logged by GetHairData and leaves the hair as it was.
    /// </summary>
    public void SetHair(int index, AvatarSpineSkinsManagerBase skinsManager, bool isMaksed, bool saveData)
    {
        if (GetHairData(index) is { } hair)
        {
            SetHair(hair, skinsManager, isMaksed, saveData);
        }
    }

    public void SetHair(LevelBarbershopMachineHairsData.Hair hair, AvatarSpineSkinsManagerBase skinsManager, bool isMaksed, bool saveData)
    {
        const int FRONT = (int)CharacterCategoryType.Hair_Front;
        const int BACK = (int)CharacterCategoryType.Hair_Back;
        if (hair.skins.Length == 0)
        {
            skinsManager.RemoveSkin(FRONT, false);
            skinsManager.RemoveSkin(BACK, false);
        }
        else
        {
            var (colorA, colorB) = Colors(hair);
            // Collects the categories this style fills, so that front or back hair left from the
            // previous style can be removed below. A style with only a front skin gives { FRONT },
            // and the old back hair comes off.
            var worn = new HashSet<int>();
            foreach (var skinName in hair.skins)
            {
                if (!TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skinName, out var category, true, SceneObject))
                {
                    // A name with no known category is skipped; the style's other skins are still
                    // put on.
                    continue;
                }

                worn.Add(category);
                skinsManager.AddSkin(category, skinName);
                skinsManager.ColorSkin(category, colorA, colorB);
            }

            if (!worn.Contains(FRONT))
            {
                skinsManager.RemoveSkin(FRONT, false);
            }

            if (!worn.Contains(BACK))
            {
                skinsManager.RemoveSkin(BACK, false);
            }
        }

        if (isMaksed)
        {
            skinsManager.SetMaskedInLevel(true, true);
        }

        skinsManager.GetComponent<LitSpine>()?.RefreshAppearance();
        if (saveData)
        {
            skinsManager.SaveData();
        }
    }

    /// <summary>
    /// Finds the first style containing the skin, by exact, case-sensitive name. With no match
    /// nothing is put on and 0 is returned, which is also the index of the first style.
    /// </summary>
    public int SetHairBySkinName(string skinName, AvatarSpineSkinsManagerBase skinsManager, bool isMaksed, bool saveData)
    {
        var index = _data.hairs.FindIndex(h => h.skins.Contains(skinName, StringComparer.Ordinal));
        if (index < 0)
        {
            return 0;
        }

        SetHair(_data.hairs[index], skinsManager, isMaksed, saveData);
        return index;
    }

    protected override void OnCreate()
    {
        Init();
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_sitArea is not null)
        {
            _sitArea.OnAvatarEndDropAction += OnAvatarEndDrop;
            _sitArea.OnAvatarPickUpAction += OnAvatarPickUp;
        }
    }

    protected override void OnDestroy()
    {
        // The event is static and would otherwise keep calling this machine after it is destroyed.
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_sitArea.IsAlive())
        {
            _sitArea!.OnAvatarEndDropAction -= OnAvatarEndDrop;
            _sitArea.OnAvatarPickUpAction -= OnAvatarPickUp;
        }
    }

    private void Init()
    {
        // Parsed first, since the tablet's Init below reads the list straight away.
        _data = Parse(_dataTextAsset) ?? new LevelBarbershopMachineHairsData();
        _skin = new RigSkin(SKIN_NAME);
        // These merges skip the refresh because the rig does not wear the skin until SetSkin
        // below.
        AddSkin(GO_OFF_SKIN, false);
        AddSkin("R_Button_Off/" + _skinId, false);
        AddSkin("L_Button_Off/" + _skinId, false);
        AddSkin("Hair_Machine_Cup/" + _skinId, false);
        if (_skeletonAnimation?.Rig is { } rig)
        {
            rig.SetSkin(_skin);
            RefreshSkeletonAnimation();

            // Lit once the new skin is drawn, so the hood never shows unlit for a frame.
            if (_skeletonAnimation.GetComponent<LitSpine>() is { } lit)
            {
                KelmCore.Utils.ExecuteNextFrame(this, () => lit.Enabled = true);
            }
        }

        _tablet?.Init(this);
    }

    private void OnLevelPostInit()
    {
        foreach (var pack in _packHairData)
        {
            if (Parse(pack.HairData) is { } more)
            {
                // Appending keeps the existing indices valid, so a choice the tablet already holds
                // still means the same style.
                _data.hairs.AddRange(more.hairs);
            }
        }
    }

    private void OnAvatarEndDrop(ILevelCanRest avatar)
    {
        if (avatar is LevelCharacter character)
        {
            _currentCharacter = character;
            SetGoButtonAppearance(true);
        }
    }

    /// <summary>
    /// Getting up within the delay cancels the change: someone lifted 0.6 s after Go keeps their
    /// old hair. IsInProgress is left alone, as the running animation clears it when it ends.
    /// </summary>
    private void OnAvatarPickUp(ILevelCanRest avatar)
    {
        _currentCharacter = null;
        Tweens.Cancel(_changeHairTweenId);
        _changeHairTweenId = 0;
        SetGoButtonAppearance(false);
    }

    private void OnWorkingDone()
    {
        IsInProgress = false;
        // With the seat empty the button stays dark until the next person sits down.
        if (_currentCharacter.IsAlive())
        {
            SetGoButtonAppearance(true);
        }
    }

    /// <summary>
    /// A blank colorTop means one colour for both parts, taken from color, and colorBottom is then
    /// ignored; otherwise color is the one ignored.
    /// </summary>
    private static (Engine.Color A, Engine.Color B) Colors(LevelBarbershopMachineHairsData.Hair hair)
    {
        if (string.IsNullOrWhiteSpace(hair.colorTop))
        {
            ColorUtils.TryGetColorFromHex(hair.color, out var both);
            return (both, both);
        }

        ColorUtils.TryGetColorFromHex(hair.colorTop, out var top);
        ColorUtils.TryGetColorFromHex(hair.colorBottom, out var bottom);
        return (top, bottom);
    }

    private static LevelBarbershopMachineHairsData? Parse(TextAsset? asset)
    {
        if (asset is null)
        {
            return null;
        }

        var data = FieldJson.FromJson<LevelBarbershopMachineHairsData>(asset.Text);
        if (data is not null)
        {
            // JSON can set these fields to null despite their initialisers; empty lists let the
            // rest of the class read Count and Length without checks.
            data.hairs ??= [];
            foreach (var hair in data.hairs)
            {
                hair.skins ??= [];
            }
        }

        return data;
    }
}
