namespace Vellmoor.Engine;

/// <summary>Holds at most one object per type and finds it by an array index.</summary>
sealed class TypeSlots
{
    static int lastIndex = -1;

    object?[] slots = new object?[128];

    public T? Find<T>() where T : class => Slot<T>.Index < slots.Length ? (T?)slots[Slot<T>.Index] : null;

    public T Set<T>(T value) where T : class
    {
        if (Slot<T>.Index >= slots.Length)
            Array.Resize(ref slots, Slot<T>.Index * 2);
        slots[Slot<T>.Index] = value;
        return value;
    }

    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref lastIndex);
    }
}
