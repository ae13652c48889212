using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places;

/// <summary>
/// A secret's reward: it pops in with sparkles the first time its saved one-time event fires, and is simply there on
/// every later visit, so a child sees what they found.
/// </summary>
public sealed class SavedReward : Component
{
    public OneTimeEvent? _once;
    public SpriteView? _reward;

    public bool IsShown => _reward.IsAlive() && _reward.SceneObject.ActiveSelf;

    /// <summary>A hidden <paramref name="reward"/> and the one-time event, saved under <paramref name="guid"/>, that shows it.</summary>
    public static OneTimeEvent Build(string name, string guid, SpriteView reward)
    {
        reward.SceneObject.SetActive(false);
        var obj = new SceneObject(name);
        obj.Transform.Position = reward.Transform.Position;
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var once = obj.AddComponent<OneTimeEvent>();
        var shown = obj.AddComponent<SavedReward>();
        shown._once = once;
        shown._reward = reward;
        once._oneTimeEvent.Bind(shown, s => s.Pop());
        return once;
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += ShowIfEarned;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= ShowIfEarned;

    private void ShowIfEarned()
    {
        if (_reward.IsAlive() && _once.IsAlive() && _once.HasFiredEvent)
        {
            _reward.SceneObject.SetActive(true);
            _reward.Transform.LocalScale = Vector3.One;
        }
    }

    private void Pop() => SecretReveal.Pop(_reward);
}
