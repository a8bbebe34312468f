namespace Velmora.Scenes;

/// <summary>Finds the parts of a model by name, and says which one is missing.</summary>
readonly struct ModelParts(Transform root)
{
    public Transform this[string name] => root.Find(name) ?? throw Missing(name);

    public Transform? Optional(string name) => root.Find(name);

    public T Get<T>(string name)
        where T : Component => this[name].SceneObject.Get<T>() ?? throw Missing($"{name} ({typeof(T).Name})");

    InvalidOperationException Missing(string part) => new($"{root.Name} modelinde parça eksik: {part}");
}
