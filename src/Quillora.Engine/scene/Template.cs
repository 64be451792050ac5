namespace Quillora.Engine;

/// <summary>
/// A named recipe for a branch of nodes. Each copy is laid out afresh, so that its references and actions point into
/// the copy itself; and a template belongs to no scene.
/// </summary>
public sealed class Template(string name, Action<Node> layout)
{
    public string Name => name;

    /// <summary>Makes a copy, named like the template. Its components have woken on return unless it is hidden.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var root = new Node(name, parent);
        Node.Build(() => layout(root));
        return root;
    }
}
