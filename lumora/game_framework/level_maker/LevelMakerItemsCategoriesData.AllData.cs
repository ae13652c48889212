using Newtonsoft.Json;

namespace Trov.LevelMaker;

public sealed partial class LevelMakerItemsCategoriesData
{
    /// <summary>The parsed catalogue: the category tree, its nodes in pre-order, and the packs by key.</summary>
    public sealed class AllData
    {
        public Node rootNode = new();
        public List<Node> flatNodesList = new();
        public Dictionary<string, CategoryData> packs = new();

        public void FillMissingData()
        {
            flatNodesList.Clear();
            rootNode.FillMissingData(flatNodesList);
        }

        /// <summary>One category of the tree: sub-categories in file order, or packs in display order.</summary>
        public sealed class Node
        {
            [JsonIgnore]
            public string name = string.Empty;
            [JsonIgnore]
            public Node? parentNode;
            public bool isComingSoon;
            public Dictionary<string, Node>? nodes;
            public List<string>? packNames;

            public void FillMissingData(List<Node> listToFill)
            {
                listToFill.Add(this);
                foreach (var (key, child) in nodes ?? [])
                {
                    child.parentNode = this;
                    child.name = key;
                    child.FillMissingData(listToFill);
                }
            }

            /// <summary>Walks down key by key; false with the last node reached when the path leaves the tree.</summary>
            public bool TryGetNodeInside(List<string> nodeNamesPath, out Node node)
            {
                node = this;
                foreach (var key in nodeNamesPath)
                {
                    if (node.nodes is null || !node.nodes.TryGetValue(key, out var next))
                    {
                        return false;
                    }

                    node = next;
                }

                return true;
            }

            public void GetAllPackNamesRecursive(List<string> listToFill)
            {
                if (packNames is not null)
                {
                    listToFill.AddRange(packNames);
                }

                foreach (var child in nodes?.Values ?? Enumerable.Empty<Node>())
                {
                    child.GetAllPackNamesRecursive(listToFill);
                }
            }

            public void GetCategoriesPathList(List<string> categoriesPathList)
            {
                for (var node = this; node is not null; node = node.parentNode)
                {
                    categoriesPathList.Add(node.name);
                }
            }
        }
    }

    /// <summary>One pack: its button's pictures and its items.</summary>
    public sealed class CategoryData
    {
        public string packName = string.Empty;
        public string iconName = string.Empty;
        public string? iconBGName;
        public string? tagName;
        public bool hasProperLayoutData;
        public List<PrefabData> prefabDatas = new();
    }

    /// <summary>One item of a pack: its template by name, its section and its cell size in the menu (zero: none given).</summary>
    public sealed class PrefabData
    {
        public string section = string.Empty;
        public string prefabName = string.Empty;
        public System.Numerics.Vector2 itemSize;
        public int maxCount;

        public PrefabData CreateCopy() => new() { section = section, prefabName = prefabName, itemSize = itemSize, maxCount = maxCount };
    }
}
