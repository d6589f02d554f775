using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Dots;

/// <summary>Up to ten sound, effect or glyph ids held by value; 0 is an empty slot.</summary>
public readonly record struct IntRandomArray(
    int Id0, int Id1, int Id2, int Id3, int Id4, int Id5, int Id6, int Id7, int Id8, int Id9)
{
    public const int Capacity = 10;

    [UnscopedRef]
    public ReadOnlySpan<int> Slots =>
        MemoryMarshal.Cast<IntRandomArray, int>(new ReadOnlySpan<IntRandomArray>(in this));
}
