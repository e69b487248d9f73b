namespace BridalStudio.Engine;

/// <summary>
/// One game's state outside its scene graph: its <see cref="Runtime"/>, and one slot for every
/// <see cref="GameLocal{T}"/>, where the engine keeps the player state store, the settings, the platform services,
/// the log, the random source and the scene registry, and the game keeps its singletons and run flags. Code reaches
/// them through the static members it always used (<see cref="Prefs"/>, <see cref="Settings"/>, <see cref="Log"/>,
/// <c>GameManager.Instance</c> ...), which read <see cref="Current"/>; a new context starts every one of them fresh.
/// The current context flows with the code that runs a game, into awaits and the workers and threads it starts, so
/// games run side by side in one process (tests do) without seeing each other.
/// </summary>
public sealed class GameContext
{
    private static readonly AsyncLocal<GameContext?> s_current = new();
    private static GameContext? s_wholeProcess;
    private static int s_slotCount;

    private readonly object _gate = new();
    private object?[] _slots = new object?[Math.Max(128, Volatile.Read(ref s_slotCount))];

    /// <summary>
    /// The game this code runs in: the one its flow began or entered, else the process's own game when the
    /// program declared one (<see cref="ForWholeProcess"/>), else a fresh one, begun for this flow.
    /// </summary>
    public static GameContext Current => s_current.Value ?? s_wholeProcess ?? Begin();

    /// <summary>Starts a fresh game, current in this flow from now on (and in what it starts).</summary>
    public static GameContext Begin()
    {
        var context = new GameContext();
        s_current.Value = context;
        return context;
    }

    /// <summary>
    /// Makes the current game the whole process's: it answers flows that have none of their own, such as a native
    /// library's threads calling back into the log. For programs that run one game; tests never call it.
    /// </summary>
    public static GameContext ForWholeProcess()
    {
        var context = Current;
        s_wholeProcess = context;
        return context;
    }

    /// <summary>The runtime running this game, if one is.</summary>
    public Runtime? Runtime { get; internal set; }

    /// <summary>Makes this game current until the returned scope ends, then the one before; costs nothing when it already is.</summary>
    internal Scope Enter() => (s_current.Value ?? s_wholeProcess) == this ? default : new Scope(s_current.Value, this);

    internal static int NewSlot() => Interlocked.Increment(ref s_slotCount) - 1;

    /// <summary>The object in slot <paramref name="index"/>, made by <paramref name="make"/> the first time it is asked for.</summary>
    internal object Slot(int index, Func<object> make)
    {
        var slots = Volatile.Read(ref _slots);
        if ((uint)index < (uint)slots.Length && slots[index] is { } found) return found;
        lock (_gate)
        {
            // Made under the lock so two threads never make two; a maker may ask for other slots, so the table is read again after it.
            if (index < _slots.Length && _slots[index] is { } made) return made;
            var value = make();
            if (index >= _slots.Length)
            {
                var grown = new object?[Math.Max(index + 1, _slots.Length * 2)];
                Array.Copy(_slots, grown, _slots.Length);
                Volatile.Write(ref _slots, grown);
            }
            Volatile.Write(ref _slots[index], value);
            return value;
        }
    }

    internal readonly struct Scope : IDisposable
    {
        private readonly GameContext? _previous;
        private readonly bool _entered;

        public Scope(GameContext? previous, GameContext entered)
        {
            _previous = previous;
            _entered = true;
            s_current.Value = entered;
        }

        public void Dispose()
        {
            if (_entered) s_current.Value = _previous;
        }
    }
}
