/*
 * Scatters copies for the first Duration seconds after each enabling, and hides each one once it
 * has been up for Life seconds. A fixed set of records moves between a queue of free ones and a
 * list of shown ones: ShowDue takes from the queue, and Age gives back. OnCreate must have filled
 * the queue before the first update.
 */
namespace Orrisfall.Game;

/// <summary>Shows short-lived copies of an object at random points of a disc, reusing a fixed number of them.</summary>
public sealed class CloneRandomActivator : Component
{
    /// <summary>What is copied. It is itself the first copy.</summary>
    public SceneObject? TargetObject;
    public float Radius = 1;
    public int MaxInstance = 5;
    public float Delay = 0.1f;
    public float Duration = 0.5f;
    public float Life = 1;
    public float RotationMin;
    public float RotationMax;
    public float ScaleMin = 1;
    public float ScaleMax = 1;

    private readonly List<Instance> enabledInstances = [];
    private readonly Queue<Instance> disabledInstances = [];
    private float nextCreateTime;

    public float CurrentTime { get; private set; }

    protected override void OnCreate()
    {
        for (var slot = 0; slot < MaxInstance; slot++)
            disabledInstances.Enqueue(new Instance { Clone = slot == 0 ? TargetObject : null });
        TargetObject?.SetActive(false);
    }

    protected override void OnEnable()
    {
        CurrentTime = nextCreateTime = 0;
        // An infinite age passes any Life, so copies left over from the last run are hidden and
        // their records are free again.
        Age(float.PositiveInfinity);
    }

    protected override void OnUpdate()
    {
        if (TargetObject == null || MaxInstance < 1)
            return;
        if (CurrentTime <= Duration)
            ShowDue(TargetObject);
        Age(Time.Delta);
    }

    private void ShowDue(SceneObject original)
    {
        CurrentTime += Time.Delta;
        while (nextCreateTime <= CurrentTime)
        {
            nextCreateTime += Delay;
            // The due time has already moved on, so a copy that finds no free record is skipped,
            // not postponed. With the defaults, the five due at 0 to 0.4 hold all the records for
            // 1 second, and the one due at about 0.5 finds none.
            if (!disabledInstances.TryDequeue(out var instance))
                return;
            Scatter(instance.Clone ??= original.Instantiate(original.Parent));
            instance.Time = 0;
            enabledInstances.Add(instance);
        }
    }

    private void Scatter(SceneObject clone)
    {
        var point = Rand.InsideUnitCircle();
        var scale = Rand.Range(ScaleMin, ScaleMax);
        var turn = Rand.Range(RotationMin, RotationMax);
        clone.LocalPosition = new(point.X * Radius, 0, point.Y * Radius);
        clone.LocalScale = new(scale);
        clone.LocalEuler = new(0, turn, 0);
        clone.SetActive(true);
    }

    private void Age(float seconds)
    {
        // Runs backwards because RemoveAt shifts the later entries down.
        for (var i = enabledInstances.Count - 1; i >= 0; i--)
        {
            var instance = enabledInstances[i];
            if ((instance.Time += seconds) < Life)
                continue;
            instance.Clone?.SetActive(false);
            enabledInstances.RemoveAt(i);
            disabledInstances.Enqueue(instance);
        }
    }

    private sealed class Instance
    {
        public SceneObject? Clone;
        public float Time;
    }
}
