using System.Runtime.CompilerServices;

namespace TileTrio.Engine;

/// <summary>
/// A value that each <see cref="World"/> holds for itself: a game's own static state kept as
/// <c>static readonly WorldLocal&lt;T&gt;</c> reads and writes the calling thread's world, starts from its initial value
/// in every new world and goes with it, so no list of things to reset is ever kept by hand.
/// </summary>
public sealed class WorldLocal<T>
{
    private readonly int _slot = World.NewSlot();
    private readonly Func<T> _initial;

    /// <summary>A value that starts as <paramref name="initial"/> in every world.</summary>
    public WorldLocal(T initial) : this(() => initial) { }

    /// <summary>A value that every world makes for itself on first use (a fresh object per world).</summary>
    public WorldLocal(Func<T> initial) => _initial = initial;

    /// <summary>This world's value.</summary>
    public T value
    {
        get => World.current.Slot(_slot, _initial).Value!;
        set => World.current.Slot(_slot, _initial).Value = value;
    }
}
