/*
 * Counts pointer downs, ups and clicks in one shared total, so the kinds cannot be told apart
 * afterwards.
 */
using Engine;
using Engine.Input;

namespace Lumora.Bench;

public sealed class BenchReceiver : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver
{
    public int Count { get; private set; }

    public void OnPointerDown(PointerEvent e) => Count++;

    public void OnPointerUp(PointerEvent e) => Count++;

    public void OnPointerClick(PointerEvent e) => Count++;
}
