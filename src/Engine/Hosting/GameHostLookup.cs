namespace Overtime.Engine;

/// <summary>Finding nodes and behaviours in the loaded scenes.</summary>
public sealed partial class GameHost
{
    int lastBehaviourCount = 64;

    /// <summary>An active node of the loaded scene (or a kept one) by exact name.</summary>
    public SceneNode? Find(string name)
    {
        foreach (var root in Roots)
        {
            if (FindActive(root, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    static SceneNode? FindActive(SceneNode node, string name)
    {
        if (!node.ActiveSelf)
        {
            return null;
        }
        if (node.Name == name)
        {
            return node;
        }
        foreach (var child in node.Children)
        {
            if (FindActive(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Any node by name, active or not (tests, automation, tools).</summary>
    public SceneNode? FindAny(string name)
    {
        foreach (var root in Roots)
        {
            if (root.Name == name)
            {
                return root;
            }
            if (root.FindDescendant(name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Active behaviours in tree order, snapshotted so that changes take effect at the next step.</summary>
    public List<Behaviour> ActiveBehaviours()
    {
        var list = new List<Behaviour>(lastBehaviourCount);
        foreach (var root in Roots.ToArray())
        {
            Collect(root, list);
        }
        lastBehaviourCount = list.Count;
        return list;
    }

    static void Collect(SceneNode node, List<Behaviour> list)
    {
        if (!node.ActiveSelf || node.IsRemoved)
        {
            return;
        }
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
            {
                list.Add(b);
            }
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i], list);
        }
    }
}
