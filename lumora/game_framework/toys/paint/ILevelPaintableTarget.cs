using System.Numerics;
using Engine;
using KelmPaint;

namespace Trov.Level.Paint;

/// <summary>Something a brush paints on while it touches it.</summary>
public interface ILevelPaintableTarget
{
    void EnablePainting(Color color, LTexture brush);

    void Paint(Vector2 worldPosition);

    void DisablePainting();
}
