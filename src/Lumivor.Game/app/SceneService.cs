namespace Lumivor.Game.App;

/// <summary>The scene's one component of a kind. A scene that brings none gets it on first use, under its type's name.</summary>
static class SceneService<T>
    where T : Component, new()
{
    static T? instance;

    public static T Current
    {
        get =>
            instance is { IsAlive: true }
                ? instance
                : instance = Scenes.Add(new SceneObject(typeof(T).Name)).Attach(new T());
        set => instance = value;
    }
}
