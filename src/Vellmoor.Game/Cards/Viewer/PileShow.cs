namespace Vellmoor.Game;

/// <summary>What is shown happening to a card over the pile in which it lies.</summary>
enum PileShow { Upgrade, Delete }
