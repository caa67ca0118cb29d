namespace Vellmoor.Game;

/// <summary>The side of a figure.</summary>
enum UnitIndex { Team, Enemy, Citizen }

/// <summary>What a figure is doing. Death also covers an enemy that waits hidden, or is frozen at the end of a run.</summary>
enum UnitState
{
    Idle, Walk, Attack, Death, Push, Jump, Heal, Order, Eat, Attack2, Reload, FreeMove, Defense, Shouting, Rush, WeakOrder,
}

enum ColorType { White, Green, Red, Blue }

/// <summary>How a boss ended: <paramref name="Clear"/> is 1 when it was killed, 0 when it outlived the run.</summary>
readonly record struct BossClearCheck(int Index, int Clear);
