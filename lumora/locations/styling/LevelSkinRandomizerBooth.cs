using Engine;
using Engine.Rendering;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A changing booth: someone put inside is shut in while its closing sound plays, then comes out in a random outfit in
/// a puff of smoke. Taps are blocked while it works. Nothing is saved.
/// </summary>
public class LevelSkinRandomizerBooth : Component
{
    public const string NOT_HOLDER_ERROR = "Consumer area is not an items holder!";
    public const float EXTRA_WAIT = 0.5f;
    public const int SMOKE_PARTICLES = 300;

    public LevelConsumerAreaBase? _consumerArea;
    public SceneObject? _clickBlocker;
    public SpriteView? _smokeShapeRenderer;
    public LevelDoor? _door;
    public string _openSoundName = string.Empty;
    public string _closeSoundName = string.Empty;
    public LevelSkinsRandomizer? _skinsRandomizer;
    public LevelMaskedSitArea? _levelMaskedSitArea;

    private IItemsHolderArea? _holder;

    public bool IsWorking => _clickBlocker.IsAlive() && _clickBlocker!.ActiveSelf;

    /// <summary>Plays the door's opening or closing sound and gives its length; an empty name plays nothing and gives 0.</summary>
    public float PlaySound(bool open)
    {
        var name = open ? _openSoundName : _closeSoundName;
        if (string.IsNullOrEmpty(name) || SoundManager.Instance is not { } sounds)
        {
            return 0f;
        }

        sounds.Play(name);
        return sounds.GetSoundLength(name);
    }

    protected override void OnCreate()
    {
        _holder = _consumerArea as IItemsHolderArea;
        if (_holder is null)
        {
            Log.Error(NOT_HOLDER_ERROR, this);
            return;
        }

        _holder.OnItemsHolderItemEndDropAction += OnItemsHolderItemEndDrop;
    }

    protected override void OnDestroy()
    {
        if (_holder is not null && _consumerArea.IsAlive())
        {
            _holder.OnItemsHolderItemEndDropAction -= OnItemsHolderItemEndDrop;
        }
    }

    private void OnItemsHolderItemEndDrop(LevelItem item)
    {
        // Someone restored inside at a load is not dressed again.
        if (!LevelManager.IsManagerPostInit())
        {
            _clickBlocker?.SetActive(false);
            return;
        }

        if (item is not LevelCharacter character)
        {
            return;
        }

        _clickBlocker?.SetActive(true);
        if (_door.IsAlive() && _door!.IsOpen)
        {
            _door.ToggleState();
        }

        var wait = PlaySound(false) + EXTRA_WAIT;
        Utils.SetTimer(this, wait, () => LetOut(character));
    }

    private void LetOut(LevelCharacter character)
    {
        if (character.IsAlive() && _skinsRandomizer.IsAlive())
        {
            _skinsRandomizer!.RandomizeSkins(character);
        }

        if (_door.IsAlive() && !_door!.IsOpen)
        {
            _door.ToggleState();
        }

        if (_smokeShapeRenderer.IsAlive())
        {
            TrovUtils.PlayVanishEffect(_smokeShapeRenderer!, null, null, Color.White, SMOKE_PARTICLES, false);
        }

        // The new outfit is drawn anew, without the seat's mask.
        if (_levelMaskedSitArea.IsAlive())
        {
            _levelMaskedSitArea!.RemoteSetAvatarMasked();
        }

        _clickBlocker?.SetActive(false);
        PlaySound(true);
    }
}
