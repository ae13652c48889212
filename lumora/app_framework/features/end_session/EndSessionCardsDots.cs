using Engine;

namespace KelmCore;

/// <summary>The page dots under the cards: its children are the dots, each dot's first child its selected look.</summary>
public sealed class EndSessionCardsDots : Component
{
    /// <summary>The template of one dot; without it the first dot is copied.</summary>
    internal IObjectTemplate? _dotTemplate;

    public void Init(int count)
    {
        var children = Transform.Children.ToArray();
        if (children.Length == 0)
        {
            Utils.SystemLogError("EndSessionCardsDots: no dot to copy", this);
            return;
        }

        foreach (var extra in children.Skip(1))
        {
            extra.SetParent(null);
            Objects.Destroy(extra.SceneObject);
        }

        for (var i = 1; i < count; i++)
        {
            if (_dotTemplate is not null)
            {
                Objects.Instantiate(_dotTemplate, Transform);
            }
            else
            {
                Objects.Instantiate(children[0].SceneObject, Transform);
            }
        }
    }

    public void SetSelected(int index)
    {
        var i = 0;
        foreach (var dot in Transform.Children)
        {
            if (dot.ChildCount > 0)
            {
                dot.GetChild(0).SceneObject.SetActive(i == index);
            }

            i++;
        }
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}
