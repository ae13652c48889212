using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Secrets;

namespace Game.Level;

/// <summary>
/// A camera along the water slide: it photographs the riders, keeps the picture as a file and notes its name as the
/// solved secret of the booth's photo id, so the pool's screen can show it later; a flash goes off as it shoots.
/// </summary>
public sealed class LevelSlidePhotobooth : Component
{
    public const float PHOTO_DELAY_SECONDS = 2f;
    public const string SHOOT_SOUND_PREFIX = "Camera_Shoot_";
    public const int FLASH_BURSTS = 16;
    public const float FLASH_SECONDS = 0.2f;

    public SpriteView? _flashParticles;

    private LevelSecretSolveBroadcaster? _broadcaster;
    private LevelScreenCaptureHandler? _screenCaptureHandler;
    private int _tweenID;

    public static string GetImagesDirectory() => LevelPhotoTextureStore.ScreenPhotosDirectory();

    /// <summary>Photographs two seconds from now; a photo still waiting is called off, so a crowd passing gives one picture.</summary>
    public void DelayTakePhoto(int photoID)
    {
        Tweens.Cancel(_tweenID);
        _tweenID = Tweens.Call(SceneObject, PHOTO_DELAY_SECONDS, () =>
        {
            _tweenID = 0;
            TakePhoto(photoID);
        }).Id;
    }

    /// <summary>The picture now: saved as a new file, its name noted under the photo id; false, logged, when none was kept.</summary>
    public bool TakePhoto(int photoID)
    {
        if (!_screenCaptureHandler.IsAlive() || !_broadcaster.IsAlive())
        {
            Log.Error("LevelSlidePhotobooth: no capture or secret on the booth; no photo", this);
            return false;
        }

        var texture = _screenCaptureHandler!.CreateTextureFromCapture();
        var name = LevelPhotoTextureStore.NewName(GetImagesDirectory(), LevelPhotoTextureStore.SCREEN_PHOTO_PREFIX);
        if (!LevelPhotoTextureStore.SaveNew(name, texture))
        {
            Log.Error($"LevelSlidePhotobooth: photo [{name}] was not saved", this);
            return false;
        }

        StopRoutine(nameof(Flash));
        StartRoutine(Flash(), nameof(Flash));
        _broadcaster!.BroadcastSolvedSecret(name, photoID);
        return true;
    }

    private IEnumerator Flash()
    {
        SoundManager.Instance?.Play(SHOOT_SOUND_PREFIX + TrovUtils.GetRandomNumberInRange(1, 4), 1f, 1f);
        for (var i = 0; i < FLASH_BURSTS; i++)
        {
            if (_flashParticles.IsAlive())
            {
                Burst(_flashParticles!);
            }

            yield return new WaitSeconds(FLASH_SECONDS);
        }
    }

    private static void Burst(SpriteView flash)
    {
        Tweens.Scale(flash.Transform, 2f, FLASH_SECONDS).WithEase(Ease.OutQuint);
        flash.Color = flash.Color with { A = 1f };
        Tweens.Alpha(flash, () => flash.Color, c => flash.Color = c, 0f, FLASH_SECONDS).OnDone(() =>
        {
            if (!flash.IsAlive())
            {
                return;
            }

            flash.Transform.LocalScale = Vector3.Zero;
            flash.Color = flash.Color with { A = 1f };
            flash.Transform.LocalPosition = new Vector3(EngineRandom.Range(0, 3), EngineRandom.Range(0, 4), 0f);
        });
    }

    protected override void OnCreate()
    {
        _broadcaster = GetComponent<LevelSecretSolveBroadcaster>();
        _screenCaptureHandler = GetComponent<LevelScreenCaptureHandler>();
    }

    protected override void OnDestroy() => Tweens.Cancel(_tweenID);
}
