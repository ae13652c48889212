using Engine;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// The hub's rate-us widget: the home screen's cat offer, shown only to a player the question suits. A device with no
/// cloud user yet is asked only once its player has made a few characters; an answer hides it for ever.
/// </summary>
public sealed class RateUsButton : RateUsWidget
{
    public const string CREATED_CHARACTERS_COUNT_KEY = "rateus_zank_character_created_count";

    /// <summary>How many characters a player with no cloud user makes before being asked.</summary>
    public const int MIN_CREATED_CHARACTERS = 3;

    public static bool MayBeShown() =>
        Utils.ShouldRateUsButtonBeVisible()
        && !(KelmCloud.User.GetUserType() == UserType.None && Preferences.GetInt(CREATED_CHARACTERS_COUNT_KEY, 0) < MIN_CREATED_CHARACTERS);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!MayBeShown())
        {
            Objects.Destroy(SceneObject);
        }
    }
}
