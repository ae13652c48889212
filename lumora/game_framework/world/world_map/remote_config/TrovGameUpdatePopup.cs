/*
 * Shows one reusable pop-up for a building's update: Show takes the living instance or makes one
 * from the template, and Init fills it with the item's cover and video. Hide only deactivates the
 * object, so the next Show finds it again. Activation and deactivation drive OnEnable and
 * OnDisable, which pause and resume the background music.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;
using KelmCore.MediaGeneric;

namespace Trov.RemoteConfig;

/// <summary>
/// The update pop-up of a configured building: its cover (and clip, when it has one) and a button to the store behind
/// the grown-ups' gate. Made once from its template and shown again; the music waits while it is open.
/// </summary>
public sealed class TrovGameUpdatePopup : Component
{
    public const string TEMPLATE_PATH = "TrovRemoteConfig_Game/TrovGameUpdatePopup";
    public const float POP_SECONDS = 0.3f;
    public const float VIDEO_UNCOVER_DELAY = 0.3f;

    private static readonly RunLocal<Holder> s_instance = new(static () => new Holder());

    internal SceneObject? _content;
    internal UiImage? _coverImage;
    internal VideoComponent? _videoComponent;
    /// <summary>
    /// True only after this pop-up paused a music source, so OnDisable never resumes one it did not
    /// pause.
    /// </summary>
    private bool _pausedMusic;

    /// <summary>
    /// A destroyed pop-up counts as none, which makes Show build a new one.
    /// </summary>
    public static TrovGameUpdatePopup? Instance => s_instance.ValueIfMade?.Popup is { } popup && popup.IsAlive() ? popup : null;

    public static void Show(ConfigData.ZoneBuildingItem? item)
    {
        if (Instance is not { } popup)
        {
            if (Resources.Load<IObjectTemplate>(TEMPLATE_PATH) is not { } template || Objects.Instantiate(template) is not { } made
                || made.GetComponent<TrovGameUpdatePopup>() is not { } component)
            {
                return;
            }

            s_instance.Value.Popup = popup = component;
        }

        popup.Init(item);
    }

    public void Init(ConfigData.ZoneBuildingItem? item)
    {
        if (item is null)
        {
            Utils.SystemLogError("item is null!");
            return;
        }

        // The cover's fade belongs to this component; left running from an earlier item, it would
        // go on to clear and switch off the cover restored below.
        Tweens.Cancel(this);
        if (_content is not null)
        {
            Tweens.Cancel(_content);
            _content.Transform.LocalScale = new Vector3(0.1f);
            Tweens.Scale(_content.Transform, Vector3.One, POP_SECONDS).WithEase(Ease.OutBack);
        }

        if (_coverImage is not null)
        {
            // An earlier video may have left the cover transparent and inactive, and the object is
            // reused.
            _coverImage.Color = Color.White;
            _coverImage.SceneObject.SetActive(true);
        }

        // Comes before the texture check, so the pop-up opens even when the item's cover cannot be
        // loaded.
        SceneObject.SetActive(true);
        if (!ConfigData.ZoneBuildingItem.TryLoadTexture(item.coverUrl, out var texture))
        {
            return;
        }

        if (_coverImage is not null)
        {
            _coverImage.Sprite = Utils.CreateSprite(texture);
        }

        if (string.IsNullOrEmpty(item.videoUrl) || _videoComponent is null)
        {
            Utils.SystemLog("item.videoUrl is null or empty. No video will be streamed.");
            return;
        }

        _videoComponent.SetVideo(item.videoUrl, shouldPlayWhenPrepared: true, ok =>
        {
            // The answer may come after the pop-up is destroyed; when the video fails, the cover
            // simply stays.
            if (ok && this.IsAlive() && _coverImage is { } cover)
            {
                // Alpha runs from 1 to 0 over 0.3 s after a 0.3 s wait, so the cover is switched
                // off about 0.6 s after the video is ready.
                Tweens.Value(this, () => cover.Color.A, a => cover.Color = new Color(1f, 1f, 1f, a), 0f, POP_SECONDS)
                    .After(VIDEO_UNCOVER_DELAY).OnDone(() => cover.SceneObject.SetActive(false));
            }
        });
    }

    /// <summary>The update button: this game's store page behind the gate; the pop-up goes once it opened.</summary>
    public void OnCTAClick()
    {
        if (LibraryDataManager.Instance is not { } library || library.GetCurrentGame() is not { } game)
        {
            return;
        }

        library.OpenGameInStore(game, showParentalGate: true, opened =>
        {
            // If the store did not open, the pop-up stays for another try.
            if (opened && this.IsAlive())
            {
                Hide();
            }
        }, string.Empty);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnEnable()
    {
        if (SoundManager.Instance?.AudioSources.GetValueOrDefault(TrovConstants.SoundChannels.BACKGROUND_MUSIC) is { } music)
        {
            music.Pause();
            _pausedMusic = true;
        }
    }

    protected override void OnDisable()
    {
        if (_pausedMusic && SoundManager.Instance?.AudioSources.GetValueOrDefault(TrovConstants.SoundChannels.BACKGROUND_MUSIC) is { } music)
        {
            music.Resume();
        }

        _pausedMusic = false;
    }

    protected override void OnDestroy()
    {
        // Clears the shared reference only if it still points here, so another pop-up's entry
        // survives.
        if (s_instance.ValueIfMade is { } holder && holder.Popup == this)
        {
            holder.Popup = null;
        }
    }

    private sealed class Holder
    {
        public TrovGameUpdatePopup? Popup;
    }
}
