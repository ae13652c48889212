/*
 * Checks GameObjectLink, which groups links by id and passes a parameter to the listeners beside
 * them. The listeners of a test write into one shared list, so its order shows the order in which
 * they were reached.
 */
using Engine;
using Trov;

namespace Lumora.Tests.game_framework.core.utils;

public sealed class GameObjectLinkTests
{
    [Fact]
    public void Triggering_a_link_reaches_the_listener_of_every_enabled_link_of_its_id_in_order()
    {
        using var t = TestEngine.Create();
        var heard = new List<(string Name, int Parameter)>();
        var first = Link("First", 7, heard);
        var second = Link("Second", 7, heard);
        var off = Link("Off", 7, heard);
        var other = Link("Other", 8, heard);
        off.SceneObject.SetActive(false);

        // Called on one link, the action reaches its whole group, itself included, but not the
        // switched-off link.
        first.PerformLinkAction(3);
        Assert.Equal([("First", 3), ("Second", 3)], heard);

        heard.Clear();
        // Changing the id moves the link to the end of group 7. It was the last one of group 8, so
        // that key has to disappear.
        other.LinkId = 7;
        GameObjectLink.PerformLinkAction(7, 5);
        Assert.Equal([("First", 5), ("Second", 5), ("Other", 5)], heard);
        Assert.False(GameObjectLink.All.ContainsKey(8));

        heard.Clear();
        // An id without links is allowed and reaches nobody.
        GameObjectLink.PerformLinkAction(99, 1);
        // The link called Off is inactive already, so these three are the last enabled ones of id
        // 7.
        foreach (var link in new[] { first, second, other })
        {
            link.SceneObject.SetActive(false);
        }

        Assert.Empty(heard);
        Assert.False(GameObjectLink.All.ContainsKey(7));
    }

    private static GameObjectLink Link(string name, int linkId, List<(string, int)> heard)
    {
        var obj = new SceneObject(name);
        // The link's id and the listener's list are both set before the build scope closes.
        using (Objects.BeginBuild())
        {
            obj.AddComponent<GameObjectLink>()!.LinkId = linkId;
            obj.AddComponent<LinkListener>()!.Heard = heard;
        }

        return obj.GetComponent<GameObjectLink>()!;
    }

    private sealed class LinkListener : Component, IGameObjectLinkListener
    {
        public List<(string, int)>? Heard { get; set; }

        public void PerformLinkAction(int parameter) => Heard?.Add((Name, parameter));
    }
}
