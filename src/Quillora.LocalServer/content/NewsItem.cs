namespace Quillora.LocalServer;

/// <summary>A piece of news (type 1) or a promotion (type 2). An edited item needs a new id, as clients cache by it.</summary>
public sealed record NewsItem(
    string Id, int Type, string Title, string Content, string Image = "", string Url = "", string Scene = "", bool Notify = false);
