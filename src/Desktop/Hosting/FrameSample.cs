namespace TriFront.Desktop.Hosting;

/// <summary>One frame's figures: the time since the previous frame started (0 for the first), its update and drawing in microseconds, and the bytes it allocated.</summary>
public readonly record struct FrameSample(double IntervalMicroseconds, double UpdateMicroseconds, double DrawMicroseconds, long BytesAllocated);
