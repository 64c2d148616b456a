/*
 * Wraps a two-dimensional array without copying it, so changes through the matrix, MATRIX or the
 * caller's own array are seen by all.
 */
namespace Velmo.Common;

/// <summary>A grid of cells, addressed by column and row.</summary>
public sealed class Matrix<T>(T[,] cells)
{
    public Matrix(int width, int height)
        : this(new T[width, height])
    {
    }

    public T[,] MATRIX => cells;

    public int WIDTH => cells.GetLength(0);

    public int HEIGHT => cells.GetLength(1);

    public T this[int x, int y]
    {
        get => cells[x, y];
        set => cells[x, y] = value;
    }

    public int CountValues(T value) => cells.Cast<T>().Count(cell => EqualityComparer<T>.Default.Equals(cell, value));

    /// <summary>
    /// For a plain value type such as int each cell counts: 3 by 2 gives 6.
    /// </summary>
    public int CountNotNullValues() => cells.Cast<T>().Count(cell => cell is not null);
}
