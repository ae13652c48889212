/*
 * Draws a skill's level bar from the progress SkivUtils reports and plays the level-up. Refresh
 * stores the skill, level, XP, target and fill, then settles on the normal, last-day or finished
 * look. LevelUpCoroutine does not read the progress again: it animates from whatever the last
 * Refresh stored, so that call has to come first. The stored fill is where the next fill animation
 * begins.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.Ui;
using Trov.LevelPhone.DeliveryApp;

namespace Skiv;

/// <summary>
/// The level bar of a skill: the day's level, its XP out of the day's total, the next level's circle, and the
/// finished and last-day looks. A finished day plays the six-part level-up: the bar comes forward, fills, the next
/// level's bar fills, the circle turns, the bar empties and goes back.
/// </summary>
public sealed class SkivSkillLevelProgressBarManager : Component
{
    public DeliveryProgressBar? _progressBar;
    public DeliveryProgressBar? _nextLevelProgressBar;
    public UiText? _currentXpText;
    public UiText? _targetXpText;
    public SceneObject? _currentLevelGroup;
    public SceneObject? _nextLevelTextGroup;
    public UiText? _currentLevelText;
    public UiText? _nextLevelText;
    public SkivSkillLevel? _nextLevelCircle;
    public SceneObject? _xpTextParent;
    public SceneObject? _lastDayIcon;
    public SceneObject? _rightFinalIcon;
    public SceneObject? _leftFinalIcon;
    public SceneObject? _particalSystem;
    public SceneObject? _finalTextParent;
    public UiText? _title;
    public float _lastXPRatio;
    public int _currentXp;
    public int _currentLevel;
    public int _targetXp;
    public SkillType _currentSkillType;
    /// <summary>
    /// Each part's length serves both its animations and the wait that follows, so the parts stay
    /// in step; with these defaults the level-up takes 7 seconds.
    /// </summary>
    public float _levelUpAnimationDurationPart1 = 1f;
    public float _levelUpAnimationDurationPart2 = 2f;
    public float _levelUpAnimationDurationPart3 = 1f;
    public float _levelUpAnimationDurationPart4 = 1f;
    public float _levelUpAnimationDurationPart5 = 1f;
    public float _levelUpAnimationDurationPart6 = 1f;

    public int CurrentLevel => _currentLevel;

    public int CurrentXp => _currentXp;

    public int TargetXp => _targetXp;

    /// <summary>The bar's fill as last shown.</summary>
    public float LastXPRatio => _lastXPRatio;

    public void Refresh(SkillType skillType)
    {
        _currentSkillType = skillType;
        var isDayDone = SkivUtils.IsCurrentDayDone(skillType);
        // A finished day already counts as the next level: day 3 done gives level 4, with 5 in the
        // circle and 6 in the text after it.
        var level = SkivUtils.GetCurrentDay(skillType) + (isDayDone ? 1 : 0);
        _currentLevel = level;
        SetText(_currentLevelText, Number(level));
        // The special looks are cleared first, because the same bar may have shown another skill
        // or state before; the branches below turn on what applies.
        SetActive(_leftFinalIcon, false);
        SetActive(_rightFinalIcon, false);
        SetActive(_lastDayIcon, false);
        SetActive(_finalTextParent, false);
        if (_title is not null)
        {
            _title.Text = SkivUtils.GetText(SkivUtils.GetTitleOfSkillFromSkillType(skillType) ?? string.Empty);
        }

        if (SkivUtils.IsSkillFinished(skillType))
        {
            // A finished skill has no next day to measure, so the stored XP and target keep their
            // earlier values.
            SetFinishedState();
            return;
        }

        var target = SkivUtils.GetTotalXPInADay(skillType, level);
        _targetXp = target;
        // The XP shown before is kept as the start of the count, so the number runs from the old
        // value to the new one.
        var start = _currentXp;
        // Once the day is done the bar stands for the next one, which begins at 0; a skill without
        // user data also counts as 0.
        _currentXp = isDayDone ? 0 : SkivUtils.GetUserSkillData(skillType)?.CurrentXP ?? 0;
        if (_nextLevelCircle is not null)
        {
            _nextLevelCircle.SceneObject.SetActive(true);
            _nextLevelCircle.SetCurrentLevel(level + 1);
        }

        SetActive(_currentLevelGroup, true);
        // Level 0 has no number of its own on the bar.
        SetActive(_currentLevelText?.SceneObject, level != 0);
        SetActive(_nextLevelTextGroup, true);
        SetActive(_xpTextParent, true);
        SetText(_nextLevelText, Number(level + 2));
        SetText(_currentXpText, Number(_currentXp));
        SetText(_targetXpText, Number(target));
        AnimateProgress(start, _currentXp);
        // 30 XP of 120 gives 0.25; a target of 0 gives an empty bar instead of a division by zero.
        var ratio = target > 0 ? (float)_currentXp / target : 0f;
        // The fill moves on from where it last stood, except that a full bar is shown without
        // animation.
        _progressBar?.ShowProgress(_lastXPRatio, ratio, ratio >= 1f ? 0f : 2f, shouldAnimateOnComplete: false, easeOutExpo: true);
        _lastXPRatio = ratio;
        // The level shown is the last day either when that day is current or when the day before
        // it has just been finished, since the level then counts one ahead.
        if (SkivUtils.IsSkillLastDay(skillType) || (SkivUtils.IsSkillOneDayBeforeLastDay(skillType) && isDayDone))
        {
            SetLastDayState();
        }
    }

    public void SetFinishedState()
    {
        SetActive(_nextLevelCircle?.SceneObject, false);
        SetActive(_currentLevelGroup, false);
        SetActive(_currentLevelText?.SceneObject, false);
        SetActive(_nextLevelTextGroup, false);
        SetActive(_xpTextParent, false);
        SetActive(_lastDayIcon, false);
        SetActive(_leftFinalIcon, true);
        SetActive(_rightFinalIcon, true);
        SetActive(_finalTextParent, true);
        // From 1 to 1 in no time: the bar stands full without moving, and the stored fill is set
        // to match.
        _progressBar?.ShowProgress(1f, 1f, 0f, shouldAnimateOnComplete: false, easeOutExpo: false);
        _lastXPRatio = 1f;
    }

    public void SetLastDayState() => SetActive(_lastDayIcon, true);

    /// <summary>
    /// Blanks the level texts and hides the XP, leaving the bar's fill and the icons as they are; a
    /// locked skill slot uses this in place of Refresh.
    /// </summary>
    public void SetEmpty()
    {
        SetText(_currentLevelText, string.Empty);
        SetText(_nextLevelText, string.Empty);
        SetActive(_xpTextParent, false);
    }

    public void AnimateProgress(int startXp, int endXp)
    {
        if (_currentXpText is not { } text)
        {
            return;
        }

        // The cast cuts off fractions while counting, so the end value is written once more when
        // the tween is done.
        Tweens.Value(text, startXp, endXp, value => text.Text = Number((int)value), _levelUpAnimationDurationPart2)
            .WithEase(Ease.OutCubic).OnDone(() => text.Text = Number(endXp));
    }

    public void LevelUp(Action? onComplete) => StartRoutine(LevelUpCoroutine(onComplete));

    /// <summary>
    /// Can be run by LevelUp or yielded from another routine; onComplete runs after the last wait,
    /// when the bar is due back in its place.
    /// </summary>
    public IEnumerator LevelUpCoroutine(Action? onComplete)
    {
        var bar = _progressBar?.Transform ?? Transform;
        // Position and scale are noted before anything moves, as the last part returns the bar to
        // them.
        var home = bar.Position;
        var scale = bar.LocalScale;
        // Also true on the last day itself; in both cases the circle does not turn and the
        // last-day icon appears instead.
        var isDayBeforeLast = SkivUtils.IsSkillOneDayBeforeLastDay(_currentSkillType) || SkivUtils.IsSkillLastDay(_currentSkillType);

        Tweens.Scale(bar, scale * 2f, _levelUpAnimationDurationPart1).WithEase(Ease.InBack);
        Tweens.Move(bar, CanvasCentre(bar), _levelUpAnimationDurationPart1).WithEase(Ease.InBack);
        yield return new WaitSeconds(_levelUpAnimationDurationPart1);

        AnimateProgress(_currentXp, _targetXp);
        _progressBar?.ShowProgress(_lastXPRatio, 1f, _levelUpAnimationDurationPart2, shouldAnimateOnComplete: false, easeOutExpo: true);
        yield return new WaitSeconds(_levelUpAnimationDurationPart2);

        if (_nextLevelProgressBar is not null)
        {
            _nextLevelProgressBar.SceneObject.SetActive(true);
            _nextLevelProgressBar.ShowProgress(0f, 1f, _levelUpAnimationDurationPart3, shouldAnimateOnComplete: false, easeOutExpo: false);
        }

        SetActive(_particalSystem, true);
        yield return new WaitSeconds(_levelUpAnimationDurationPart3);

        if (!isDayBeforeLast)
        {
            // False keeps the circle's number, because Refresh has already set it to the coming
            // level.
            _nextLevelCircle?.IncrementLevel(false, null);
        }

        yield return new WaitSeconds(_levelUpAnimationDurationPart4);

        if (isDayBeforeLast)
        {
            SetLastDayState();
        }

        // This count uses part 2's length, so with the defaults the number runs for 2 seconds,
        // through parts 5 and 6, while the bar empties in 1.
        AnimateProgress(_targetXp, 0);
        _progressBar?.ShowProgress(1f, 0f, _levelUpAnimationDurationPart5, shouldAnimateOnComplete: false, easeOutExpo: true);
        if (_nextLevelProgressBar is not null && _currentLevelGroup is not null)
        {
            // Just X changes, so the next level's bar slides sideways to the current level's place
            // at its own height.
            Tweens.Move(_nextLevelProgressBar.Transform, _nextLevelProgressBar.Transform.Position with { X = _currentLevelGroup.Transform.Position.X }, _levelUpAnimationDurationPart5).WithEase(Ease.OutBack);
        }

        yield return new WaitSeconds(_levelUpAnimationDurationPart5);

        Tweens.Scale(bar, scale, _levelUpAnimationDurationPart6);
        Tweens.Move(bar, home, _levelUpAnimationDurationPart6);
        yield return new WaitSeconds(_levelUpAnimationDurationPart6);

        // The bar was emptied above, so the next Refresh must fill it from 0 rather than from the
        // old ratio.
        _lastXPRatio = 0f;
        onComplete?.Invoke();
    }

    // The middle of the screen in the bar's own space: (0, 0) of its canvas.
    private static Vector3 CanvasCentre(Transform bar)
    {
        var root = bar;
        // Climbs to the topmost parent; a bar without a parent yields its own position.
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        return root.Position;
    }

    private static void SetText(UiText? text, string value)
    {
        // A missing text is passed over, so a layout may leave fields unset.
        if (text.IsAlive())
        {
            text.Text = value;
        }
    }

    private static void SetActive(SceneObject? obj, bool value)
    {
        if (obj.IsAlive())
        {
            obj.SetActive(value);
        }
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
