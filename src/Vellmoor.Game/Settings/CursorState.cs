/*
 * Names the pointer's pictures; CursorMgr uses each value as an index into its Paths, so both must
 * keep the same order.
 */
namespace Vellmoor.Game;

enum CursorState { Point, Click, Grab, Attack, Lens, Mining, Attack2, Mining2 }
