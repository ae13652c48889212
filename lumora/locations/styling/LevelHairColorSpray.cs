using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;
using Trov.LevelMaker;
using Trov.LightSystem;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A can of hair colour: its mist on a person's head colours their hair with its two colours half a second later, if
/// the head is still in the mist, and the person keeps the colour.
/// </summary>
public class LevelHairColorSpray : LevelSimpleDragActionCharacterAreaBase, IMultiplayer_Messageable, ILevelMakerUIMenuItem
{
    public const float COLOR_DELAY = 0.5f;
    public const string SPRAY_SOUND = "Hair_Spray_Loop";

    private static readonly CharacterCategoryType[] s_hairCategories = [CharacterCategoryType.Hair_Back, CharacterCategoryType.Hair_Front];

    public Color _colorTop = Color.White;
    public Color _colorBottom = Color.White;
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _gameSoundPlayer;
    public string _soundName = SPRAY_SOUND;
    public SpriteView? _topColorSprite;
    public SpriteView? _bottomColorSprite;

    // A head that entered twice stands twice: each stay in the mist is coloured once.
    private readonly List<LevelCharacter> _targetedLevelCharacters = new();
    private int _targetCounter;
    private bool _isMultiplayerGame;

    /// <summary>While set, people entering or leaving the mist neither start nor stop its effects: the animation does.</summary>
    public bool IsManualEffectsControl { get; set; }

    public int TargetCounter => _targetCounter;

    public bool IsSpraying(LevelCharacter character) => _targetedLevelCharacters.Contains(character);

    public override LevelCharacterInteractionHandler.AreaType GetAreaTypeToCheck() => LevelCharacterInteractionHandler.AreaType.Head;

    public void OnCreatedInsideUIItem() => InitColorSprites();

    /// <summary>The can's two bands wear its two colours.</summary>
    public void InitColorSprites()
    {
        foreach (var (band, color) in new[] { (_topColorSprite, _colorTop), (_bottomColorSprite, _colorBottom) })
        {
            if (band.IsAlive())
            {
                WembSpriteUtils.SetWembSpriteColor(band, color, WembSpriteColorType.Multiply, true);
            }
        }
    }

    /// <summary>The mist runs from the bottom colour to the top colour over each loop of its emitter.</summary>
    public void InitParticlesColor()
    {
        if (_particleSystem is { } particles)
        {
            particles.Main.StartColor = new MinMaxColor(new ColorGradient((0f, _colorBottom), (1f, _colorTop)));
        }
    }

    public void StartSprayEffects()
    {
        _particleSystem?.Play();
        if (_gameSoundPlayer.IsAlive() && !_gameSoundPlayer!.IsPlaying())
        {
            _gameSoundPlayer.Play(_soundName, true, 1f);
        }
    }

    public void StopSprayEffects()
    {
        _particleSystem?.Stop();
        if (_gameSoundPlayer.IsAlive())
        {
            _gameSoundPlayer!.Stop();
        }
    }

    public void ForceEnterTarget(LevelCharacter character)
    {
        _targetedLevelCharacters.Add(character);
        _targetCounter++;
        if (!IsManualEffectsControl)
        {
            StartSprayEffects();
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

    public void ForceExitTarget(LevelCharacter character)
    {
        _targetedLevelCharacters.Remove(character);
        // Never below 0: a release already zeroed the count, and a late exit must not leave the next mist running.
        var wasLast = _targetCounter == 1;
        _targetCounter = Math.Max(_targetCounter - 1, 0);
        if (wasLast && !IsManualEffectsControl)
        {
            StopSprayEffects();
        }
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

    /// <summary>Both hair layers take the spray's colours, saved with the person's look; only while the head is still in the mist.</summary>
    public void ColorTarget(LevelCharacter character)
    {
        if (!_targetedLevelCharacters.Contains(character))
        {
            return;
        }

        if (character.GetComponent<CharacterSpineSkinsManager>() is not { } skins)
        {
            TrovUtils.LogErrorWithInfo("No skins to colour!", character);
            return;
        }

        foreach (var hair in s_hairCategories)
        {
            skins.ColorSkin((int)hair, _colorTop, _colorBottom);
        }

        skins.SaveData();
        character.GetComponent<LitBase>()?.RefreshAppearance();
        _targetedLevelCharacters.Remove(character);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InitColorSprites();
        InitParticlesColor();
        _isMultiplayerGame = MPManager.IsMultiplayerGame;
        if (_isMultiplayerGame && _dragActionHandler is { } drag)
        {
            drag.Multiplayer_ShouldSendEnterAndExitEventsAction += Multiplayer_ShouldSendEnterAndExitEvents;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_isMultiplayerGame && _dragActionHandler.IsAlive())
        {
            _dragActionHandler!.Multiplayer_ShouldSendEnterAndExitEventsAction -= Multiplayer_ShouldSendEnterAndExitEvents;
        }
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        _targetCounter = 0;
        if (_gameSoundPlayer.IsAlive())
        {
            _gameSoundPlayer!.Stop();
        }

        _particleSystem?.Stop();
    }

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is LevelCharacter character)
        {
            ForceEnterTarget(character);
        }
    }

    protected override void OnTargetExit(ILevelConsumer target)
    {
        if (target is LevelCharacter character)
        {
            ForceExitTarget(character);
        }
    }

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelCharacter;

    protected override bool IsStrictInteractionTest() => false;

    // The other players see this can's mist reach and leave heads, so their cans colour the same heads.
    private static void Multiplayer_ShouldSendEnterAndExitEvents(ref bool shouldSend) => shouldSend = true;
}
