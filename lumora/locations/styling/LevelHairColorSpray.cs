using Engine;
using Engine.Particles;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;
using Trov.LightSystem;

namespace Game.Level;

/// <summary>
/// A can of hair colour: its mist on a person's head colours their hair with its two colours half a second later, if
/// the head is still in the mist, and the person keeps the colour.
/// </summary>
public class LevelHairColorSpray : LevelSimpleDragActionCharacterAreaBase
{
    public const float COLOR_DELAY = 0.5f;
    public const string SPRAY_SOUND = "Hair_Spray_Loop";

    private static readonly CharacterCategoryType[] s_hairCategories = [CharacterCategoryType.Hair_Front, CharacterCategoryType.Hair_Back];

    public Color _topColor = Color.White;
    public Color _bottomColor = Color.White;
    public ParticleEmitter? _particles;
    public GameSoundPlayer? _soundPlayer;

    private readonly HashSet<LevelCharacter> _sprayed = new();

    /// <summary>While set, people entering or leaving the mist neither start nor stop its effects: the animation does.</summary>
    public bool IsManualEffectsControl { get; set; }

    public bool IsSpraying(LevelCharacter character) => _sprayed.Contains(character);

    public override LevelCharacterInteractionHandler.AreaType GetAreaTypeToCheck() => LevelCharacterInteractionHandler.AreaType.Head;

    public void StartSprayEffects()
    {
        _particles?.Play();
        if (_soundPlayer.IsAlive() && !_soundPlayer!.IsPlaying())
        {
            _soundPlayer.Play(SPRAY_SOUND, true, 1f);
        }
    }

    public void StopSprayEffects()
    {
        _particles?.Stop();
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Stop();
        }
    }

    public void ForceEnterTarget(LevelCharacter character)
    {
        if (!_sprayed.Add(character))
        {
            return;
        }

        Tweens.Call(SceneObject, COLOR_DELAY, () =>
        {
            if (_sprayed.Contains(character) && character.IsAlive())
            {
                ColorHair(character);
            }
        });
    }

    public void ForceExitTarget(LevelCharacter character) => _sprayed.Remove(character);

    /// <summary>Both hair layers take the spray's colours, saved with the person's look.</summary>
    public void ColorHair(LevelCharacter character)
    {
        if (character.GetComponent<CharacterSpineSkinsManager>() is not { } skins)
        {
            TrovUtils.LogErrorWithInfo("No skins to colour!", character);
            return;
        }

        foreach (var hair in s_hairCategories)
        {
            skins.ColorSkin((int)hair, _topColor, _bottomColor);
        }

        skins.SaveData();
        character.GetComponent<LitSpine>()?.ApplyIntensity();
    }

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is not LevelCharacter character)
        {
            return;
        }

        if (!IsManualEffectsControl)
        {
            StartSprayEffects();
        }

        ForceEnterTarget(character);
    }

    protected override void OnTargetExit(ILevelConsumer target)
    {
        if (target is not LevelCharacter character)
        {
            return;
        }

        ForceExitTarget(character);
        if (!IsManualEffectsControl && _sprayed.Count == 0)
        {
            StopSprayEffects();
        }
    }

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelCharacter;

    protected override bool IsStrictInteractionTest() => false;
}
