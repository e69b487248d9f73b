using System.Collections;

namespace BridalStudio.Engine;

/// <summary>
/// Behaviour bound to a game object. The engine calls Awake once when the object is first active,
/// OnEnable at every activation, Start once before the first Update, Update every frame, and
/// OnDisable, OnDestroy, OnApplicationPause and OnApplicationFocus when those things happen.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;
    private bool _awoken;
    private bool _enabledNotified;
    internal bool Started;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool IsDestroyed { get; private set; }

    /// <summary>True while the engine considers the component enabled and its object active.</summary>
    public bool IsActiveAndEnabled => _enabledNotified;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject != null) Refresh();
        }
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationFocus(bool focused) { }

    protected internal virtual void OnTriggerEnter2D(BoxCollider2D other) { }

    protected internal virtual void OnTriggerExit2D(BoxCollider2D other) { }

    protected internal virtual void OnTriggerStay2D(BoxCollider2D other) { }

    /// <summary>Starts a routine on this component. It runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => Runtime.Current.Routines.Stop(routine);

    /// <summary>Cancels every routine of this component and all of their waits.</summary>
    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(Action action, float seconds) => Runtime.Current.Routines.Invoke(this, action, seconds, -1);

    /// <summary>Calls <paramref name="action"/> after a delay and then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action action, float seconds, float rate) => Runtime.Current.Routines.Invoke(this, action, seconds, rate);

    public void CancelInvoke() => Runtime.Current.Routines.CancelInvokes(this, null);

    public void CancelInvoke(Action action) => Runtime.Current.Routines.CancelInvokes(this, action);

    public bool IsInvoking() => Runtime.Current.Routines.IsInvoking(this);

    public static void Destroy(GameObject? go) => GameObject.Destroy(go);

    public static void Destroy(Component? c) => GameObject.Destroy(c);

    public static void DontDestroyOnLoad(GameObject go) => GameObject.DontDestroyOnLoad(go);

    internal void Attach(GameObject go)
    {
        if (_gameObject != null) throw new InvalidOperationException("Component is already attached.");
        _gameObject = go;
    }

    /// <summary>Brings the lifecycle up to date with the object's and the component's state.</summary>
    internal void Refresh(bool wasActive = true)
    {
        if (_gameObject == null || IsDestroyed) return;
        bool active = _gameObject.ActiveInHierarchy;
        if (active && !_awoken)
        {
            _awoken = true;
            Safe(Awake, "Awake");
            if (IsDestroyed) return;
        }
        bool shouldBeEnabled = _gameObject.ActiveInHierarchy && _enabled;
        if (shouldBeEnabled && !_enabledNotified)
        {
            _enabledNotified = true;
            var rt = Runtime.Current;
            rt.AddLive(this);
            Safe(OnEnable, "OnEnable");
            if (!Started) rt.ScheduleStart(this);
        }
        else if (!shouldBeEnabled && _enabledNotified)
        {
            _enabledNotified = false;
            Runtime.Current.RemoveLive(this);
            Safe(OnDisable, "OnDisable");
        }
        if (!_gameObject.ActiveInHierarchy && wasActive) Runtime.Current.Routines.StopAll(this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (_enabledNotified)
        {
            _enabledNotified = false;
            Runtime.Current.RemoveLive(this);
            Safe(OnDisable, "OnDisable");
        }
        IsDestroyed = true;
        var rt = Runtime.Current;
        rt.Routines.StopAll(this);
        rt.Routines.CancelInvokes(this, null);
        if (_awoken) Safe(OnDestroy, "OnDestroy");
        _gameObject?.RemoveComponent(this);
    }

    internal void RunStart()
    {
        Started = true;
        Safe(Start, "Start");
    }

    /// <summary>Runs an engine callback; an exception is logged, never thrown into the loop.</summary>
    internal void Safe(Action call, string what)
    {
        try { call(); }
        catch (Exception e) { LogFailure(what, e); }
    }

    internal void LogFailure(string what, Exception e) => Log.Error($"{GetType().Name}.{what} on {_gameObject?.Path}: {e}");

    public override string ToString() => $"{_gameObject?.Path} ({GetType().Name})";
}
