namespace Ostrel;

/// <summary>Base of the controllers: a component of which the first in the scene is the one that everybody talks to.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    /// <summary>
    /// The registered instance, if it is still alive. Asking never creates one. While the app quits, a destroyed one still
    /// answers: a blank one made for some late teardown hook would save its emptiness over the player's data.
    /// </summary>
    public static T? Existing =>
        m_Instance is { } instance && (!instance.IsDestroyed || App.Current.IsQuitting) ? instance : null;

    private static ref T? m_Instance => ref Singleton<Registration>.Instance.Value;

    public static T GetInstance() => Existing ?? (m_Instance = App.Current.Scene.Root.FindAll<T>().FirstOrDefault() ?? Create());

    /// <summary>Runs once, on the instance that registers itself.</summary>
    protected virtual void Init()
    {
    }

    protected override void OnCreated()
    {
        if (Existing is null)
        {
            m_Instance = (T)this;
            Init();
        }
    }

    private static T Create()
    {
        var scene = App.Current.Scene;
        var name = typeof(T).FullName!;
        if (scene.Instantiate(name) is not { } fromTemplate)
        {
            var created = scene.Add(new SceneObject(name)).AddComponent(new T());
            Debug.Log($"Created default instance for {name}");
            return created;
        }

        if (fromTemplate.GetComponent<T>() is not { } loaded)
        {
            var problem = $"Problem during the creation of {name}";
            Debug.LogError(problem);
            throw new InvalidOperationException(problem);
        }

        Debug.Log($"Loaded instance for {name} from its template");
        return loaded;
    }

    private sealed class Registration
    {
        public T? Value;
    }
}
