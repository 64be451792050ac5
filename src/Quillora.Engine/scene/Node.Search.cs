namespace Quillora.Engine;

public sealed partial class Node
{
    /// <summary>The names from the root down to this node, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The node's first component of a type, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>A component that the layout is known to have put here.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The nearest component of a type on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeHidden = false) where T : class => AllInChildren<T>(includeHidden).FirstOrDefault();

    /// <summary>The components of a type on this node and below it, in tree order.</summary>
    public IEnumerable<T> AllInChildren<T>(bool includeHidden = false) where T : class =>
        Descendants().Where(node => includeHidden || node.IsLive).SelectMany(node => node.components.OfType<T>());

    /// <summary>The direct child of that name, hidden or not.</summary>
    public Node? Child(string name) => children.Find(child => child.Name == name);

    /// <summary>The first node of that name, this one included, depth first, hidden or not.</summary>
    public Node? Find(string name) => Descendants().FirstOrDefault(node => node.Name == name);

    /// <summary>This node and all below it, depth first, hidden or not.</summary>
    public IEnumerable<Node> Descendants()
    {
        var pending = new Stack<Node>();
        pending.Push(this);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                pending.Push(node.children[i]);
            }
        }
    }

    /// <summary>Whether this is the other node or lies below it.</summary>
    public bool IsWithin(Node other) => this == other || (Parent?.IsWithin(other) ?? false);
}
