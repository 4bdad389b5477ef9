using Zelvo.Engine.Core;

namespace Zelvo.Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects in creation order.</summary>
public sealed class Scene(string name)
{
    internal readonly List<GameObject> Roots = [];

    public string Name { get; } = name;

    public IReadOnlyList<GameObject> RootObjects => Roots;

    public GameObject? FindRoot(string name)
    {
        foreach (var r in Roots)
        {
            if (r.Name == name && r.IsAlive) return r;
        }
        return null;
    }

    /// <summary>Finds an object by a path whose first part is a root's name ("Canvas/PlayerFund").</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var root = FindRoot(slash < 0 ? path : path[..slash]);
        if (root is null || slash < 0) return root;
        return root.Transform.Find(path[(slash + 1)..])?.GameObject;
    }
}
