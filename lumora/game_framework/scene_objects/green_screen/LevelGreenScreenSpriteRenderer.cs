/*
 * Shows one backdrop from a list on the object's sprite view and remembers its index, which is the
 * only thing saved. Loading just restores the index; the picture appears when the level's
 * post-init event arrives, with the first backdrop that works as a fallback. Stepping and choosing
 * by index end in the label overload of TrySetTexture, which sets the sprite and then raises the
 * label event that listeners react to.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.SceneObjects.GreenScreen;

/// <summary>
/// A green screen showing one of its backdrops, switched to the previous or next one (wrapping when it loops); a
/// backdrop whose picture is missing is skipped. The backdrop on show is saved and shown again once the level is ready.
/// </summary>
public class LevelGreenScreenSpriteRenderer : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelGreenScreenSpriteRenderer";
    public const float PIXELS_PER_UNIT = 100f;

    public GreenScreenTexturesData? _texturesData;
    public bool _loop = true;
    public int _currentIndex;

    private SpriteView? _spriteRenderer;

    public event Action<string>? OnSetTextureLabelAction;

    public int CurrentIndex => _currentIndex;

    public SpriteView? SpriteRenderer => _spriteRenderer;

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _currentIndex }, PD_KEY);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            // Only the index is restored here; OnLevelPostInit shows it later and deals with one
            // that is out of range.
            _currentIndex = record.value;
        }
    }

    /// <summary>Shows the backdrop labelled <paramref name="label"/> and announces it; false, changing nothing, when it cannot.</summary>
    public bool TrySetTexture(string label)
    {
        // Everything is checked before the sprite is touched, so a failure leaves the old picture
        // and raises no event. The sprite view is found in OnCreate, and calls before that return
        // false.
        if (!SceneObject.ActiveInHierarchy || _texturesData is null || !_texturesData.TryGetTexture2DByLabel(label, out var texture) || texture is null || _spriteRenderer is null)
        {
            return false;
        }

        // The sprite takes the whole texture: at 100 pixels per unit, 400 by 300 pixels become 4
        // by 3 units.
        _spriteRenderer.Sprite = Sprite.FromTexture(texture, new Vector4(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0f), PIXELS_PER_UNIT, 1, SpriteMeshType.FullRect);
        OnSetTextureLabelAction?.Invoke(label);
        return true;
    }

    public bool TrySetTexture(int index)
    {
        if (_texturesData is null || _texturesData.GreenScreenTextures.Length == 0)
        {
            Log.Error("Invalid _texturesData!", SceneObject);
            return false;
        }

        var textures = _texturesData.GreenScreenTextures;
        if (index < 0 || index >= textures.Length)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Index [{0}] out of range [0 - {1}]!", index, textures.Length - 1), SceneObject);
            return false;
        }

        // The lookup goes by label, so if two entries share one, either index shows the first of
        // them.
        return TrySetTexture(textures[index].Label);
    }

    public void SetNextTexture() => Step(1);

    public void SetPreviousTexture() => Step(-1);

    /// <summary>Stores <paramref name="index"/> whatever it is, then tries to show it.</summary>
    public void SetTextureByIndex(int index)
    {
        _currentIndex = index;
        TrySetTexture(index);
    }

    protected override void OnCreate()
    {
        _spriteRenderer = GetComponent<SpriteView>();
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit()
    {
        if (TrySetTexture(_currentIndex) || _texturesData is null)
        {
            return;
        }

        var count = _texturesData.GreenScreenTextures.Length;
        if (count == 0)
        {
            Log.Error("No GreenScreenTextures", SceneObject);
            return;
        }

        // The stored backdrop could not be shown, so the list is searched from the start and the
        // index moves to the one found, keeping the save in line with the picture.
        for (var i = 0; i < count; i++)
        {
            if (TrySetTexture(i))
            {
                _currentIndex = i;
                return;
            }
        }
    }

    // The next backdrop that shows, one way or the other, each tried at most once.
    private void Step(int direction)
    {
        var count = _texturesData?.GreenScreenTextures.Length ?? 0;
        if (count == 0)
        {
            Log.Error("No textures!", SceneObject);
            return;
        }

        var index = _currentIndex;
        // When looping, the other count - 1 backdrops are tried and the current one is left out:
        // with 5, four tries. Without looping one more try is allowed, so that a stored index of
        // -1 can still reach the last entry going forward; the range check below ends the walk
        // otherwise.
        for (var tried = 1; tried < count + (_loop ? 0 : 1); tried++)
        {
            index += direction;
            if (index < 0 || index >= count)
            {
                if (!_loop)
                {
                    return;
                }

                // Adding count first keeps the remainder from going negative: with 5 backdrops, -1
                // becomes 4 and 5 becomes 0.
                index = (index + count) % count;
            }

            if (TrySetTexture(index))
            {
                // Stored only after a success, so when nothing can be shown the index stays as it
                // was.
                _currentIndex = index;
                return;
            }
        }
    }
}
