using System.Runtime.CompilerServices;

namespace BridalStudio.Engine;

/// <summary>
/// A static whose value belongs to the current game (<see cref="GameContext.Current"/>), the way a
/// <see cref="ThreadLocal{T}"/> belongs to a thread: every game has its own, starting at the initial value, so a
/// new game starts fresh without anyone resetting it. Held in a <c>static readonly</c> field behind the static
/// member the code reads: <c>public static DressUp? instance { get => s_instance.Value; set => s_instance.Value = value; }</c>.
/// Reading it allocates nothing.
/// </summary>
public sealed class GameLocal<T>
{
    private readonly int _slot = GameContext.NewSlot();
    private readonly Func<object> _make;

    /// <summary>Starts at the type's default (null, 0, false) in every game.</summary>
    public GameLocal() : this(default(T)!) { }

    /// <summary>Starts at <paramref name="initial"/> in every game; an object to change in place wants the maker instead.</summary>
    public GameLocal(T initial) => _make = () => new Cell { Value = initial };

    /// <summary>Starts at what <paramref name="make"/> makes, once in each game (a list, a state object).</summary>
    public GameLocal(Func<T> make) => _make = () => new Cell { Value = make() };

    /// <summary>The value in the current game.</summary>
    public T Value
    {
        get => CellIn(GameContext.Current).Value;
        set => CellIn(GameContext.Current).Value = value;
    }

    private Cell CellIn(GameContext context) => Unsafe.As<Cell>(context.Slot(_slot, _make));

    private sealed class Cell
    {
        public T Value = default!;
    }
}
