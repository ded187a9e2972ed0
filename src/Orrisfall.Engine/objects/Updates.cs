/*
 * Runs the components' update and late-update steps and carries out deferred destruction. Add puts
 * a component in the first-frame queue if it still needs that, and in a list for each step its
 * type overrides. RunUpdate and RunLateUpdate both drain the first-frame queue before they run
 * their list. The state is static, and Reset empties all of it but the cache of overrides, which
 * depends on types alone.
 */
using System.Reflection;

namespace Orrisfall.Engine;

/// <summary>The per-frame steps of the enabled components, and destruction deferred to the end of the frame.</summary>
internal static class Updates
{
    private static readonly Dictionary<Type, (bool Update, bool LateUpdate)> overrides = [];
    private static readonly Queue<Component> awaitingFirstFrame = new();
    private static readonly Queue<object> doomed = new();
    private static readonly UpdateList updates = new(Component.Step.Update);
    private static readonly UpdateList lateUpdates = new(Component.Step.LateUpdate);

    public static void Add(Component component)
    {
        // Reflection is done once per type, and a component that overrides neither step costs
        // nothing per frame.
        var type = component.GetType();
        if (!overrides.TryGetValue(type, out var has))
            overrides[type] = has = (Overrides(type, "OnUpdate"), Overrides(type, "OnLateUpdate"));
        if (!component.HadFirstFrame)
            awaitingFirstFrame.Enqueue(component);
        if (has.Update)
            updates.Add(component);
        if (has.LateUpdate)
            lateUpdates.Add(component);
    }

    public static void RunUpdate()
    {
        RunFirstFrames();
        updates.Run();
    }

    public static void RunLateUpdate()
    {
        RunFirstFrames();
        lateUpdates.Run();
    }

    public static void DestroyLater(object objectOrComponent) => doomed.Enqueue(objectOrComponent);

    public static void DestroyPending()
    {
        // Whatever a destruction itself queues is destroyed in this same call.
        while (doomed.TryDequeue(out var next))
        {
            (next as SceneObject)?.DestroyNow();
            (next as Component)?.RemoveNow();
        }
    }

    private static void RunFirstFrames()
    {
        while (awaitingFirstFrame.TryDequeue(out var component))
        {
            // A component added twice before its first frame is queued twice, and the second entry
            // stops here. An inactive one is dropped and waits for another Add.
            if (component.HadFirstFrame || !component.IsActiveAndEnabled)
                continue;
            // Set before the step runs, so that an Add from within it does not queue the component
            // again.
            component.HadFirstFrame = true;
            component.Run(Component.Step.FirstFrame);
        }
    }

    /// <summary>
    /// Reflection finds the most derived declaration, so a declaring type of Component means that
    /// nothing overrides the step.
    /// </summary>
    private static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);

    [ShutdownHook]
    private static void Reset()
    {
        awaitingFirstFrame.Clear();
        doomed.Clear();
        updates.Clear();
        lateUpdates.Clear();
    }

    /// <summary>Components come and go while it runs, so it takes in newcomers and drops leavers only beforehand.</summary>
    private sealed class UpdateList(Component.Step step)
    {
        private readonly List<Entry> entries = [];
        private readonly List<Entry> newcomers = [];

        public void Add(Component component) =>
            newcomers.Add(new Entry(component, component.Enabling, component.UpdateOrder));

        public void Clear()
        {
            entries.Clear();
            newcomers.Clear();
        }

        public void Run()
        {
            foreach (var entry in newcomers)
            {
                // Searching from the back puts equals in order of arrival: into orders 0, 5, 5, a
                // new 5 goes last and a new 0 goes second.
                var index = entries.Count;
                while (index > 0 && entries[index - 1].Order > entry.Order)
                    index--;
                entries.Insert(index, entry);
            }
            newcomers.Clear();
            entries.RemoveAll(static entry => entry.IsStale);
            // Checked again, because a step earlier in this loop may have made a later entry
            // stale.
            foreach (var entry in entries)
                if (!entry.IsStale)
                    entry.Component.Run(step);
        }

        /// <summary>
        /// Enabling is the component's count when it was added. Once that has changed, the entry is
        /// dead, and a component added again runs only through its new entry. Order is also fixed
        /// at that moment.
        /// </summary>
        private readonly record struct Entry(Component Component, int Enabling, int Order)
        {
            public bool IsStale => Component.Enabling != Enabling;
        }
    }
}
