/*
 * Turns the first brush contact into a one-time picture swap and keeps that result across saves.
 * EnablePainting and a loaded record both go through Draw, which sets the flag and puts the
 * finished sprite on the renderer; the flag is what gets saved.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using KelmPaint;
using Trov.Level;
using Trov.Level.Paint;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A sketch that draws itself whole the first time any brush touches it, paint landing or not, and stays drawn: the
/// drawn state is saved.
/// </summary>
public class LevelDrawSketchArea : LevelConsumerAreaBase, ILevelPaintableTarget, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelDrawSketchArea";

    public Sprite? _spriteToDraw;
    public SpriteView? _spriteRenderer;

    private bool _isDrawn;

    public bool IsDrawn => _isDrawn;

    public void EnablePainting(Color color, LTexture brush)
    {
        if (!_isDrawn)
        {
            Draw();
        }
    }

    public void Paint(Vector2 worldPosition)
    {
    }

    public void DisablePainting()
    {
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isDrawn }, PD_KEY);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // A missing record or a saved false changes nothing, so loading can only draw the sketch,
        // not wipe it.
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is { value: true })
        {
            Draw();
        }
    }

    private void Draw()
    {
        // Set even when no renderer is alive, so the saved state doesn't depend on the picture.
        _isDrawn = true;
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = _spriteToDraw;
        }
    }
}
