/*
 * Plays a rubbing sound while sunscreen is applied and, after the face animation, changes the
 * character's complexion. OnAnimationBegin handles sound and hand for both animations;
 * OnAnimationEnd passes only the face one to PutOnSunscreenFace, which picks a skin at random,
 * saves it and refreshes the drawing.
 */
using Engine;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>Sunscreen rubbed on the body or the face; on the face it leaves a sunscreen complexion, kept with the look.</summary>
public class LevelCASunscreenItemHandler : LevelCAItemHandlerBase
{
    public const string RUB_SOUND = "Sunscreen_Rub_On_Body_Face";
    public const string RUB_ON_FACE_ANIMATION_NAME = "Rub_On_Face";
    public const string COMPLEXION_SKIN_PREFIX = "Face_Complexion/";

    /// <summary>The sunscreen complexions are the skins from this number up to, not including, the last.</summary>
    public const int FIRST_SUNSCREEN_SKIN = 76;
    /// <summary>
    /// Passed as the upper bound of the random pick, so a further complexion means raising this
    /// number.
    /// </summary>
    public const int END_SUNSCREEN_SKIN = 78;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Rub_On_Body", 1, extraData: "02_L160"),
        new(RUB_ON_FACE_ANIMATION_NAME, 1, extraData: "02_L160"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Sunscreen";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter character)
        {
            return;
        }

        // Played once through the character's own sound player; a character without one rubs in
        // silence.
        character.GetComponent<GameSoundPlayer>()?.Play(RUB_SOUND, loop: false, volume: 1f);
        EnsureHand(target, AvatarHandType.RightHand);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // The complexion changes at the end, once the rubbing has been seen; rubbing the body
        // leaves the face as it was.
        if (config.name == RUB_ON_FACE_ANIMATION_NAME && target is LevelCharacter character)
        {
            PutOnSunscreenFace(character);
        }
    }

    private void PutOnSunscreenFace(LevelCharacter character)
    {
        // Without skins to work on, nothing is changed or saved.
        if (LevelMakeupUtils.GetSkins(character, this) is not { } skins)
        {
            return;
        }

        // A pick of 76 gives "Face_Complexion/76".
        var skin = COMPLEXION_SKIN_PREFIX + TrovUtils.GetRandomNumberInRange(FIRST_SUNSCREEN_SKIN, END_SUNSCREEN_SKIN);
        const int CATEGORY = (int)CharacterCategoryType.Face_Complexion;
        skins.AddSkin(CATEGORY, skin);
        skins.ColorSkin(CATEGORY, Color.White, Color.White);
        // Saved only after the skin and its colours are set, so the stored look holds both; the
        // refresh comes last to draw the finished result.
        skins.SaveData();
        LevelClothingUtils.RefreshLitSpineAfterPutClothing(skins);
    }
}
