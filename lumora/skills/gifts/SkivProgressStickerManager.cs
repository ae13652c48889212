/*
 * Fills a small badge with the day's XP against its target and opens the skills menu on a tap.
 * OnCreate hooks up the tap; OnStart then either calls Refresh or hides the whole object when
 * progress can't be read. Refresh moves _currentSkillType on to the active chapter before it asks
 * for anything else, so the later queries and the visible numbers belong to the same skill. Show
 * and Text pass over widgets that are unassigned or destroyed.
 */
using Engine;
using Engine.Ui;
using Trov;
using Trov.LevelPhone.DeliveryApp;

namespace Skiv;

/// <summary>A place's small skill badge: today's level and XP, a dot when something waits to be claimed; a tap opens the skills menu.</summary>
public sealed class SkivProgressStickerManager : Component
{
    public const string CLICK_SOUND = "Skiv_Hiphop_Skill_Widget";

    public UiText? _skillLevelText;
    public SceneObject? _skillLevelParent;
    public UiText? _xpTargetText;
    public UiText? _totalXpText;
    public DeliveryProgressBar? _progressBar;
    public SceneObject? _indication;
    public SceneObject? _xpTextParent;
    public SceneObject? _finalTextParent;
    public SceneObject? _finalLevelIcon;
    public SkillType _currentSkillType = SkillType.HipHop;

    public SkillType CurrentSkillType => _currentSkillType;

    protected override void OnCreate() => GetComponent<UiButton>()?.Clicked.AddListener(OnClick);

    protected override void OnStart()
    {
        if (TrovSkillManager.CanReadProgress())
        {
            Refresh();
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    public void Refresh()
    {
        _currentSkillType = SkivUtils.GetCurrentActiveChapterNameFromSkillType(_currentSkillType);
        var data = SkivUtils.GetUserSkillData(_currentSkillType);
        Show(_indication, SkivUtils.HasUnclaimedTask(_currentSkillType) || SkivUtils.HasUnclaimedGift(_currentSkillType));
        // Missing data is shown like a finished skill: the final text and icon replace the XP and
        // level, whose numbers stay as last written.
        if (data is null || SkivUtils.IsSkillFinished(_currentSkillType))
        {
            Show(_finalTextParent, true);
            Show(_finalLevelIcon, true);
            Show(_xpTextParent, false);
            Show(_skillLevelParent, false);
            return;
        }

        var day = SkivUtils.GetCurrentDay(_currentSkillType);
        var target = SkivUtils.GetTotalXPInADay(_currentSkillType, day);
        Show(_finalTextParent, false);
        Show(_xpTextParent, true);
        Text(_totalXpText, data.CurrentXP);
        Text(_xpTargetText, target);
        // The cast keeps the fraction, so 30 XP of 120 gives 0.25; a target of 0 gives an empty
        // bar instead of a division by zero.
        _progressBar?.ShowProgress(0f, target > 0 ? (float)data.CurrentXP / target : 0f, 1f, shouldAnimateOnComplete: false, easeOutExpo: false);
        var isLastDay = SkivUtils.IsSkillLastDay(_currentSkillType);
        Show(_finalLevelIcon, isLastDay);
        Show(_skillLevelParent, !isLastDay);
        // Days count from 0, so day 0 reads "1".
        Text(_skillLevelText, day + 1);
    }

    public void OnClick()
    {
        KelmCore.SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, 0);
        // Stored before the load is asked for, while the active scene is still the one the player
        // is leaving.
        SkivMenuManager.PreviousSceneID = GameSceneManager.GetActiveSceneId();
        GameSceneManager.LoadScene(nameof(SceneType.SkivMenu), considerMultiplayer: true);
    }

    private static void Show(SceneObject? obj, bool value)
    {
        if (obj.IsAlive())
        {
            obj.SetActive(value);
        }
    }

    private static void Text(UiText? text, int value)
    {
        if (text.IsAlive())
        {
            text.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
