/*
 * Creates the header's mascot from a template and passes task and gift claims to it. Init replaces
 * the mascot for the chosen skill, and the claim calls do nothing while there is none alive. The
 * manager registers itself in OnCreate, so Instance is null before that and after it is destroyed.
 */
using Engine;

namespace Skiv;

/// <summary>Keeps the shown skill's mascot in the header and hands the claims on to it.</summary>
public sealed class SkivMenuCharactersManager : Component
{
    public IObjectTemplate? _characterTemplate;
    public SkivMenuCharacter? _currentCharacter;

    private static readonly RunLocal<System.Runtime.CompilerServices.StrongBox<SkivMenuCharactersManager?>> s_instance = new(static () => new());

    public static SkivMenuCharactersManager? Instance => s_instance.ValueIfMade?.Value is { } instance && instance.IsAlive() ? instance : null;

    public SkivMenuCharacter? CurrentCharacter => _currentCharacter.IsAlive() ? _currentCharacter : null;

    public void Init(SkillType skillType, int activeChapter, int focusedChapter)
    {
        if (_currentCharacter.IsAlive())
        {
            // Removed at once rather than later, so the old mascot is gone before AddCharacter
            // makes the new one under the same parent.
            Objects.DestroyImmediate(_currentCharacter.SceneObject);
        }

        _currentCharacter = null;
        AddCharacter(skillType, SkivUtils.GetCharacterOfSkillType(skillType), SkivUtils.GetSpriteOfSkillTypeTitle(skillType));
    }

    public void AddCharacter(SkillType skillType, int characterID, Engine.Rendering.Sprite? titleSprite)
    {
        var obj = _characterTemplate is null ? null : Objects.Instantiate(_characterTemplate, Transform);
        var character = obj?.GetComponent<SkivMenuCharacter>();
        // Reached when there is no template or the made object lacks the component; the menu then
        // goes on without a mascot.
        if (character is null)
        {
            Log.Error("Couldn't create new character for Skiv Menu", this);
            return;
        }

        _currentCharacter = character;
        character.Init(skillType, characterID, titleSprite);
    }

    public void OnTaskClaim() => CurrentCharacter?.OnTaskClaim();

    public void OnGiftClaim() => CurrentCharacter?.OnGiftClaim();

    protected override void OnCreate() => s_instance.Value.Value = this;

    protected override void OnDestroy()
    {
        // Clears the entry if it is still this manager's own, so one destroyed late doesn't wipe
        // out a newer one that has already registered.
        if (s_instance.Value.Value == this)
        {
            s_instance.Value.Value = null;
        }
    }
}
