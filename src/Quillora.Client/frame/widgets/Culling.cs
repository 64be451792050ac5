namespace Quillora.Client.Frame;

/// <summary>The way in which screens give a list its <see cref="ScrollRectHelper"/> and call on it.</summary>
public static class Culling
{
    /// <summary>Makes a list hide the tagged parts of the rows that are out of view.</summary>
    public static ScrollView Culled(this ScrollView view)
    {
        view.Node.Add(new ScrollRectHelper());
        return view;
    }

    /// <summary>Has a culled list collect its rows anew and, when forced, measure itself again.</summary>
    public static void Cull(this ScrollView view, bool isForce = false) => view.Node.Require<ScrollRectHelper>().Initialize(isForce);
}
