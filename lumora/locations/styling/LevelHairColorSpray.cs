using Engine;
using Engine.Particles;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;
using Trov.LightSystem;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A can of hair colour: its mist on a person's head colours their hair with its two colours half a second later, if
/// the head is still in the mist, and the person keeps the colour.
/// </summary>
public class LevelHairColorSpray : LevelSimpleDragActionCharacterAreaBase, IMultiplayer_Messageable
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
            if (!character.IsAlive())
            {
                return;
            }

            ColorTarget(character);

            // Sent whether or not the head stayed: the other players' cans decide by their own mist.
            if (MPManager.ShouldSendGameplayEvents() && character.GetComponent<PDSceneObject>() is { } sceneObject)
            {
                MPUtils.SendMessage(this, sceneObject.SceneGuid);
            }
        });
    }

    public new string Multiplayer_GetKey() => nameof(LevelHairColorSpray);

    /// <summary>Another player's can coloured a head: only a person of this very place, in this can's own mist, is coloured here.</summary>
    public void Multiplayer_ReceiveMessage(MPEventIdentifierData identifierData, object? message)
    {
        if (message is not string guid || PDSceneObject.Find(guid) is not { } sceneObject || sceneObject.SceneObject.Scene != SceneObject.Scene
            || sceneObject.GetComponent<LevelCharacter>() is not { } character)
        {
            Log.Error($"Hair spray message for no person in this place! message[{message}]", this);
            return;
        }

        ColorTarget(character);
    }

    public void ForceExitTarget(LevelCharacter character) => _sprayed.Remove(character);

    private void ColorTarget(LevelCharacter character)
    {
        if (_sprayed.Contains(character))
        {
            ColorHair(character);
        }
    }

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
