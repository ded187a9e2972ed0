namespace Orrisfall.Engine;

/// <summary>
/// Behaviour on a <see cref="SceneObject"/>. Its public fields are what a clone copies and a bundle stores; private
/// state starts afresh.
/// </summary>
public abstract class Component
{
    private List<Routine>? routines;
    private bool enabled = true;
    private bool created;
    private bool enableStepRan;

    internal enum Step
    {
        Create,
        Enable,
        FirstFrame,
        Update,
        LateUpdate,
        Disable,
        Destroy,
        Pause,
        ParentChanged,
    }

    /// <summary>The scene object that carries this component.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Object != null)
                Reconcile();
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Object.IsActiveInHierarchy;

    /// <summary>Components with a lower order update first; equal ones in the order in which they were enabled.</summary>
    protected internal virtual int UpdateOrder => 0;

    internal bool HadFirstFrame { get; set; }

    /// <summary>Counts enablings, so that the update lists can tell a stale entry from the current one.</summary>
    internal int Enabling { get; private set; }

    public T? Get<T>()
        where T : class => Object.Get<T>();

    public void SetActive(bool active) => Object.SetActive(active);

    /// <summary>Starts a routine that ends when this component is disabled. On a disabled one it never runs.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(body);
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"A routine was not started: {GetType().Name} on \"{Object.Name}\" is not active.");
            routine.Stop();
            return routine;
        }
        routines ??= [];
        routines.RemoveAll(static each => each.IsOver);
        routines.Add(routine);
        routine.Begin();
        return routine;
    }

    public void StopAllRoutines()
    {
        if (routines is not { Count: > 0 } stopping)
            return;
        routines = null;
        foreach (var routine in stopping)
            routine.Stop();
    }

    /// <summary>Removes this component, not its object, at the end of the frame.</summary>
    public void Remove() => Updates.DestroyLater(this);

    public void RemoveNow()
    {
        if (IsDestroyed)
            return;
        End();
        Object.Detach(this);
    }

    /// <summary>Builds the children of an object made from a <see cref="TemplateAttribute"/>, before its creation step.</summary>
    protected internal virtual void Assemble() { }

    /// <summary>The creation step: when added to an active object, or else when the object first becomes active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>The destruction step. Runs only if the creation step did.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>Runs when the object, or one above it, moves to another parent while it stays active.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Runs whichever steps bring this component in line with its own and its object's state.</summary>
    internal void Reconcile()
    {
        if (!created && !IsDestroyed && Object.IsActiveInHierarchy)
        {
            created = true;
            Run(Step.Create);
        }
        if (enableStepRan == IsActiveAndEnabled)
            return;
        enableStepRan = !enableStepRan;
        Enabling++;
        if (enableStepRan)
        {
            Updates.Add(this);
            Run(Step.Enable);
        }
        else
        {
            StopAllRoutines();
            Run(Step.Disable);
        }
    }

    internal void End()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Reconcile();
        StopAllRoutines();
        if (created)
            Run(Step.Destroy);
    }

    internal void Run(Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Create:
                    OnCreate();
                    break;
                case Step.Enable:
                    OnEnable();
                    break;
                case Step.FirstFrame:
                    OnFirstFrame();
                    break;
                case Step.Update:
                    OnUpdate();
                    break;
                case Step.LateUpdate:
                    OnLateUpdate();
                    break;
                case Step.Disable:
                    OnDisable();
                    break;
                case Step.Destroy:
                    OnDestroy();
                    break;
                case Step.Pause:
                    OnApplicationPause(Runtime.IsPaused);
                    break;
                case Step.ParentChanged when enableStepRan:
                    OnParentChanged();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }
}
