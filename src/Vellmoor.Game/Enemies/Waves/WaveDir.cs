namespace Vellmoor.Game;

/// <summary>The side from which a wave comes.</summary>
enum WaveDir { Left = 0, Right = 2, Stand = 3, AllDir = 4 }
