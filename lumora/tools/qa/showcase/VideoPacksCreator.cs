using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.Avatars;

namespace Trov.QA.Showcase;

/// <summary>
/// Plays a scripted showcase of a place for screen recording: the camera travels across it (in a line or through key
/// frames), things pop or fade in as the camera reaches them or after a delay, people and other skeleton-drawn things
/// grow in and cycle their animations, and a tune plays; at the end everything is put back and the showcase starts
/// again, for ever. Acts in development builds only; nothing of the game calls it.
/// </summary>
public sealed class VideoPacksCreator : Component
{
    public const string GREEN_COLOR = "#00FF00";
    public const string RED_COLOR = "#FF0011";
    public const string YELLOW_COLOR = "#FFFF00";

    /// <summary>What a new record starts with while a showcase is authored.</summary>
    public const float DEFAULT_START_DELAY = 0.25f;
    public const float DEFAULT_ANIM_TIME = 0.5f;
    public const AnimType DEFAULT_ANIM_TYPE = AnimType.scaleUp;

    private const float CAMERA_Z = -10f;

    public int packMusicChannel = 10;

    /// <summary>The length of one run, in seconds.</summary>
    public float packAnimTime = 10f;

    public float leftThreshold;
    public float rightThreshold;
    public float minXPos;
    public float maxXPos;
    public bool animFromLeftToRight = true;
    public string mainMusicName = string.Empty;
    public float mainMusicVolume = 1f;
    public bool isLinearCamera = true;
    public List<CameraProperties> cameraProperties = new();
    public List<ItemAnimProperty> itemsProperty = new();
    public List<AvatarProperty> avatarsProperty = new();
    public List<SpineObjects> spineObjects = new();

    /// <summary>The scene object that carries the camera.</summary>
    public SceneObject? contentCamera;

    private Transform? _cameraPoint;
    private Camera? _camera;
    private Vector3 _startCameraPos;
    private float _elapsed;
    private int _keyFrameIndex;

    /// <summary>How many runs have started.</summary>
    public int Runs { get; private set; }

    /// <summary>Seconds into the current run.</summary>
    public float Elapsed => _elapsed;

    /// <summary>The point whose x sets off the things the camera triggers; the camera itself when none is given.</summary>
    public Transform? CameraPoint
    {
        get => _cameraPoint?.SceneObject.IsAlive() == true ? _cameraPoint : contentCamera?.Transform;
        set => _cameraPoint = value;
    }

    private IEnumerable<ObjectAnimProperty> AllObjects => itemsProperty.Concat<ObjectAnimProperty>(avatarsProperty).Concat(spineObjects);

    protected override void OnStart()
    {
        base.OnStart();
        if (!AppInfo.IsDebugBuild)
        {
            Log.Error("VideoPacksCreator: acts in development builds only");
            return;
        }

        if (!contentCamera.IsAlive())
        {
            Log.Error("VideoPacksCreator: no camera to travel with");
            return;
        }

        _camera ??= contentCamera.GetComponent<Camera>();
        _startCameraPos = contentCamera.Transform.Position;
        SyncAvatars();
        ResetObjects();
        StartRoutine(Run());
        KelmCore.SoundManager.Instance?.Stop(TrovConstants.SoundChannels.BACKGROUND_MUSIC);
    }

    /// <summary>Puts every object back as a run finds it.</summary>
    public void ResetObjects()
    {
        foreach (var record in AllObjects)
        {
            record.ResetToStart();
        }
    }

    private void SyncAvatars()
    {
        foreach (var avatar in avatarsProperty)
        {
            if (!avatar.levelCharacter.IsAlive())
            {
                continue;
            }

            avatar.levelCharacter!.Init(avatar.id);
            var skinsManager = avatar.levelCharacter.GetSkinsManager();
            foreach (var skin in avatar.skins)
            {
                if (TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skin, out var category, true, SceneObject))
                {
                    skinsManager?.AddSkin(category, skin);
                }
            }
        }
    }

    private IEnumerator Run()
    {
        while (true)
        {
            Runs++;
            _elapsed = 0f;
            _keyFrameIndex = 0;
            var left = new Vector3(minXPos + leftThreshold, 0f, CAMERA_Z);
            var right = new Vector3(maxXPos + rightThreshold, 0f, CAMERA_Z);
            var from = animFromLeftToRight ? left : right;
            var to = animFromLeftToRight ? right : left;
            contentCamera!.Transform.Position = from;
            if (isLinearCamera)
            {
                Tweens.Move(contentCamera.Transform, to, packAnimTime).WithEase(Ease.Linear);
            }

            if (!string.IsNullOrEmpty(mainMusicName))
            {
                KelmCore.SoundManager.Instance?.Play(mainMusicName, mainMusicVolume, 1f, packMusicChannel, false);
            }

            while (_elapsed < packAnimTime)
            {
                _elapsed += Time.DeltaTime;
                if (!isLinearCamera)
                {
                    StartDueKeyFrame();
                }

                Step(Time.DeltaTime);
                yield return null;
            }

            Restart();
        }
    }

    // At most one key frame starts per frame, in list order, so frames whose time has passed follow one by one.
    private void StartDueKeyFrame()
    {
        if (_keyFrameIndex >= cameraProperties.Count || cameraProperties[_keyFrameIndex].playOnTime > _elapsed)
        {
            return;
        }

        var key = cameraProperties[_keyFrameIndex++];
        if (_camera.IsAlive())
        {
            Tweens.CameraSize(_camera, key.cameraSize, key.animTime);
        }

        Tweens.Move(contentCamera!.Transform, new Vector3(key.position, CAMERA_Z), key.animTime).WithEase(Ease.Linear);
    }

    private void Step(float deltaTime)
    {
        foreach (var skeleton in avatarsProperty.Concat<SkeletonAnimProperty>(spineObjects))
        {
            skeleton.AdvanceAnimationCycle();
            skeleton.skeltonAnimTimeLeft -= deltaTime;
        }

        var pointX = CameraPoint?.Position.X ?? 0f;
        foreach (var record in AllObjects)
        {
            if (!record.isAnimPlayed && IsTriggered(record, pointX))
            {
                record.PlayAnimation();
            }
        }
    }

    private bool IsTriggered(ObjectAnimProperty record, float pointX)
    {
        if (!record.animByCameraMovement)
        {
            return _elapsed >= record.startDelayTime;
        }

        if (!record.target.IsAlive())
        {
            return false;
        }

        var x = record.target.Transform.Position.X;
        return animFromLeftToRight ? x <= pointX : x >= pointX;
    }

    private void Restart()
    {
        Tweens.Cancel(contentCamera);
        if (_camera.IsAlive())
        {
            _camera.OrthographicSize = Camera.DEFAULT_ORTHOGRAPHIC_SIZE;
        }

        var sounds = KelmCore.SoundManager.Instance;
        if (sounds?.IsPlaying(packMusicChannel) == true)
        {
            sounds.Stop(packMusicChannel);
        }

        contentCamera!.Transform.Position = _startCameraPos;
        ResetObjects();
    }
}
