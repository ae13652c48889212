/*
 * Shows a skill by turning its enum name into a localization key, with the plain name as fallback.
 */
using System.Text.RegularExpressions;
using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>One skill on a game's page, in words.</summary>
public sealed partial class LibrarySkillItem : Component
{
    internal UiText? _text;

    /// <summary>
    /// An underscore goes between a lowercase letter or digit and a following capital, so a name
    /// shaped like AbCd ends the key as ab_cd.
    /// </summary>
    public static string KeyOf(GameSkillType skill) =>
        GlobalLocalizationTextKeys.SKILL_PREFIX + CamelWords().Replace(skill.ToString(), "$1_$2").ToLowerInvariant();

    public void SetSkillType(GameSkillType skill) => LibraryTexts.Show(_text ?? GetComponentInChildren<UiText>(), KeyOf(skill), skill.ToString());

    [GeneratedRegex("([a-z0-9])([A-Z])")]
    private static partial Regex CamelWords();
}
