namespace Zelvo.Engine.Core;

/// <summary>A template of an object tree, built in code; each instance is a fresh build.</summary>
public sealed class Prefab(string name, Func<Transform?, GameObject> build)
{
    public string Name { get; } = name;

    public GameObject Instantiate(Transform? parent = null)
    {
        var go = build(parent);
        if (go.Transform.Parent != parent) go.Transform.SetParent(parent);
        return go;
    }
}
