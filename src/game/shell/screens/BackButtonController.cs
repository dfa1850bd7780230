namespace Shell;

/// <summary>Hands the back key to exactly one listener: the newest open popup, or else the screen or the race.</summary>
public sealed class BackButtonController : Component
{
    /// <summary>An owner's claim to the back key; the highest priority gets it.</summary>
    public sealed record BackButtonListener(Action? action, object owner, int priority) : IComparable<BackButtonListener>
    {
        public int CompareTo(BackButtonListener? other) => other is null ? 1 : priority.CompareTo(other.priority);
    }

    /// <summary>For a screen or a HUD, which may well arrive beneath a popup that is already open.</summary>
    public const int belowPopups = -2;

    const int aboveAll = -1;

    static BackButtonController? current;

    readonly List<BackButtonListener> registeredListeners = [];

    /// <summary>Made on first use, in whichever scene that is, and kept from then on.</summary>
    public static BackButtonController instance =>
        current.IsAlive() ? current : new Entity("Back key").Spawn().Add(new BackButtonController());

    public int listenersCount => registeredListeners.Count;

    protected override void OnCreate()
    {
        if (current.IsAlive())
        {
            Remove();
            return;
        }

        current = this;
        entity.KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Back) && registeredListeners is [.., var top])
            top.action?.Invoke();
    }

    public void RegisterBackButtonListener(object owner, Action? action, int priority = aboveAll)
    {
        if (IndexOf(owner) >= 0)
        {
            Log.Info("BackButtonController: Trying to register listener that is already registered");
            return;
        }

        if (priority == aboveAll)
            priority = registeredListeners is [.., var top] ? top.priority + 1 : 0;
        registeredListeners.Add(new BackButtonListener(action, owner, priority));
        registeredListeners.Sort();
    }

    public void UnregisterBackButtonListener(object owner)
    {
        if (IndexOf(owner) is >= 0 and var index)
            registeredListeners.RemoveAt(index);
    }

    int IndexOf(object owner) => registeredListeners.FindIndex(listener => ReferenceEquals(listener.owner, owner));
}
