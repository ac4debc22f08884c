using System.Runtime.InteropServices;

namespace SparkleSalon.Desktop.Window;

/// <summary>SDL's rectangle: a place and a size in screen pixels.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct SdlRectangle(int X, int Y, int Width, int Height);
