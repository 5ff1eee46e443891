namespace HouseEscape.Engine;

/// <summary>Something attached to a game object. Reaches its world's services through <see cref="world"/>.</summary>
public abstract class Component : EngineObject
{
    GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform transform => gameObject.transform;
    public World world => gameObject.world;

    internal void Attach(GameObject go) => _gameObject = go;

    /// <summary>The callbacks a behaviour overrides (none for other components): kept here so that sending
    /// a callback to an object's components tests a field instead of casting each one.</summary>
    internal BehaviourCallbacks _callbacks;
    internal bool IsAttached => _gameObject is not null;

    public override string name
    {
        get => _gameObject?.name ?? GetType().Name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string t) => gameObject.tag == t;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(string typeName) => gameObject.GetComponent(typeName);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    // World helpers, so behaviours read as their designs are written.
    protected GameObject? Find(string objectName) => world.Find(objectName);
    protected GameObject? FindWithTag(string t) => world.FindWithTag(t);
    protected void Destroy(EngineObject? o, float delay = 0f) => world.Destroy(o, delay);
    protected GameObject Instantiate(GameObject template) => world.Instantiate(template);
    protected GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation) => world.Instantiate(template, position, rotation);
    protected GameObject Instantiate(GameObject template, Transform parent) => world.Instantiate(template, parent);
    protected T Instantiate<T>(T templateComponent, Vector3 position, Quaternion rotation) where T : Component
        => world.Instantiate(templateComponent.gameObject, position, rotation).GetComponent<T>()!;
    protected GameTime Time => world.Time;
    protected GameRandom Random => world.Random;
    protected SettingsStore Settings => world.Settings;
    protected InputState Input => world.Input;
    protected GameLog Debug => world.Log;

    /// <summary>Called on the copy right after cloning, with the map from source objects to copies,
    /// so engine components can deep-copy their own state. Fields are already memberwise-copied
    /// and object references inside the copied hierarchy already remapped.</summary>
    protected internal virtual void OnCloned(Component source, CloneMap map) { }

    /// <summary>Called once when the component is removed for good (object destroyed or component destroyed).</summary>
    internal virtual void OnRemovedInternal() { }

    internal Component CloneShallow() => (Component)MemberwiseClone();
}
