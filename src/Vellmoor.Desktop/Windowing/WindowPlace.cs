namespace Vellmoor.Desktop;

/// <summary>
/// Where a window stands on the screen out of full screen, and how large it is: its top left corner and its size, in
/// the screen's pixels. A maximised one keeps the place that it goes back to.
/// </summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height, bool IsMaximised = false);
